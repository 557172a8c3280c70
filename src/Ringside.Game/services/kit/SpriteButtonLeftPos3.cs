using System.Collections;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A cross-promotion button with its own picture and link; a press on its collider opens the link.</summary>
public class SpriteButtonLeftPos3 : Component
{
    public string textureurl = "";
    public string gameurl = "";

    protected override void OnCreate() => StartRoutine("SoFast");

    /// <summary>Fetches the picture; it is not shown.</summary>
    public IEnumerator SoFast()
    {
        yield return Web.FetchPicture(textureurl);
    }

    protected override void OnFrame()
    {
        if (!PlayerInput.PointerDown)
            return;
        var camera = Camera.Main;
        if (camera != null && Physics.Raycast(camera.ScreenPointToRay(PlayerInput.PointerPosition), out var hit) && hit.Object == GameObject)
            urlredirect();
    }

    public void urlredirect() => App.OpenUrl(gameurl);
}
