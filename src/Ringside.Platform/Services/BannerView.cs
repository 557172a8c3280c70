/*
 * Keeps a banner's unit and position, fixed at construction, and a shown flag that showing and
 * hiding set without checking for a load.
 */
namespace Ringside.Platform;

public enum BannerPosition
{
    Top,
    Bottom,
}

/// <summary>A banner advert; the simulation only keeps its state, it draws nothing.</summary>
public sealed class BannerView
{
    private readonly AdNetwork network;

    internal BannerView(AdNetwork network, string unitId, BannerPosition position)
    {
        this.network = network;
        UnitId = unitId;
        Position = position;
    }

    public string UnitId { get; }

    public BannerPosition Position { get; }

    public bool IsShown { get; private set; }

    /// <summary>
    /// Only adds the unit id to the network's requests; IsShown stays unchanged.
    /// </summary>
    public void Load() => network.LoadRequests.Add(UnitId);

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;
}
