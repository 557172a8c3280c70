using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Lays out the first nine children of its object once: the button sprite at its own size, all at one spot.</summary>
public class UI : Component
{
    public const string ButtonSprite = "2_btn";
    public static readonly Vector3 Spot = new(53.1f, 0, 0);

    public GameObject anniu;

    protected override void OnBegin()
    {
        int n = Math.Min(9, Transform.ChildCount);
        for (int i = 0; i < n; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            var image = child.GetComponent<UiImage>();
            if (image != null)
            {
                image.SpriteName = ButtonSprite;
                image.SetNativeSize();
            }
            // An interface element is placed by its rectangle; anything else by its transform.
            var rect = child.GetComponent<UiRect>();
            if (rect != null)
                rect.AnchoredPosition = new Vector2(Spot.X, Spot.Y);
            else
                child.Transform.LocalPosition = Spot;
        }
    }
}
