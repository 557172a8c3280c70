using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The daily coin reward.</summary>
public class Daily_Reward : Component
{
    // Filled in when the daily reward lands.
    public void claimbuttonenable() { }
}
