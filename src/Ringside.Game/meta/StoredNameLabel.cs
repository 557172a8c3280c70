using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Shows a stored name on the label of its object, every frame.</summary>
public abstract class StoredNameLabel : Component
{
    private UiLabel? label;

    /// <summary>The text key that holds the name.</summary>
    protected abstract string Key { get; }

    protected override void OnFrame()
    {
        label ??= GetComponent<UiLabel>();
        if (label != null)
            label.Text = SavedKeys.GetString(Key, "");
    }
}
