using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>Base colours of a model before any dressing (referees, round girl, menu boxers).</summary>
public sealed record BoxerColors(Color Skin, Color Hair, Color Trunks, Color Gloves, Color Shoes)
{
    public static readonly BoxerColors Default = new(
        new Color(0.87f, 0.66f, 0.52f), new Color(0.12f, 0.08f, 0.05f), new Color(0.75f, 0.1f, 0.1f),
        new Color(0.8f, 0.08f, 0.08f), new Color(0.95f, 0.95f, 0.95f));
}
