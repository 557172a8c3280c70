using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The one-per-run services: the first copy is stored and kept across scene loads; any later copy removes its object.</summary>
internal static class KeptForTheRun
{
    public static void Claim<T>(ref T? instance, T self) where T : Component
    {
        if (instance != null && instance != self)
        {
            GameObject.Destroy(self.GameObject);
            return;
        }
        instance = self;
        GameObject.KeepAcrossScenes(self.GameObject);
    }
}
