namespace Ringside.Platform;

/// <summary>Steps the simulated advert services once per frame.</summary>
internal sealed class AdServicesDriver : Component
{
    public AdServices? Services { get; set; }

    protected override void OnFrame() => Services?.Tick();
}
