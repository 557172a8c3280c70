using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Scales its canvas so the whole reference screen fits the window both ways: wide panels (the championship
/// cards, the reward days, the wheel) then stay whole in a tall or narrow window instead of running off its sides.
/// </summary>
public class FitWholeCanvas : Component
{
    private Canvas? canvas;

    protected override void OnFrame()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas == null)
            return;
        // Matching the width in windows narrower than the reference and the height in wider ones is the smaller scale.
        bool narrower = PlayerInput.ScreenWidth * canvas.ReferenceHeight < PlayerInput.ScreenHeight * canvas.ReferenceWidth;
        canvas.Match = narrower ? 0 : 1;
    }
}
