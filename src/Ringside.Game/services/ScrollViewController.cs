using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A second carousel of three pages that glides smoothly from page to page and drives the same page index.</summary>
public class ScrollViewController : Component
{
    public const float SmoothTime = 0.3f;

    public static readonly Color DotCurrent = new(0, 0, 0, 1);
    public static readonly Color DotOther = new(1, 1, 1, 1);

    public UiRect content;
    public float distance;
    public Vector3 contentVec;
    /// <summary>The smoothing's velocity, kept between frames.</summary>
    public float bounceFri;
    public float time;
    public UiImage dot1;
    public UiImage dot2;
    public UiImage dot3;

    protected override void OnBegin()
    {
        distance = UISdkInterstitial.PageWidth;
        UISdkInterstitial._index = 0;
        SetStrip();
        MarkPage(0);
    }

    protected override void OnFrame()
    {
        float dt = GameClock.Delta;
        time += dt;
        if (time > 1 && distance >= 0)
        {
            distance = SmoothStep(distance, 0, ref bounceFri, SmoothTime, dt);
            MarkPage(1);
            UISdkInterstitial._index = 1;
        }
        if (time > 5 && time < 10)
        {
            distance = SmoothStep(distance, -UISdkInterstitial.PageWidth, ref bounceFri, SmoothTime, dt);
            MarkPage(2);
            UISdkInterstitial._index = 2;
        }
        if (time > 10)
        {
            distance = UISdkInterstitial.PageWidth;
            MarkPage(0);
            time = 0;
            UISdkInterstitial._index = 0;
        }
        SetStrip();
    }

    /// <summary>
    /// Critically damped smoothing toward a target with no speed limit; the result never passes the target
    /// (on arrival it lands on it and the velocity stops).
    /// </summary>
    public static float SmoothStep(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float c = current - target;
        float t = (velocity + omega * c) * dt;
        velocity = (velocity - omega * t) * e;
        float result = target + (c + t) * e;
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    private void SetStrip() => contentVec = CarouselStrip.Place(content, distance);

    private void MarkPage(int page) => CarouselStrip.MarkPage(page, DotCurrent, DotOther, dot1, dot2, dot3);
}
