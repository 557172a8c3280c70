using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The tutorial's knock-down and get-up cut-scenes and the completion panel.</summary>
public class TutorialManager : Component
{
    public static TutorialManager tutmng;

    public static void ResetStatics() => tutmng = null!;

    public void refreefirstcutscene()
    {
    }

    public void refreesecondcutscene()
    {
    }

    public void restarttut()
    {
    }
}
