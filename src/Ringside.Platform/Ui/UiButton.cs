namespace Ringside.Platform;

/// <summary>A click calls methods by name on components (the scene binds them).</summary>
public sealed class UiButton : Component
{
    public List<(Component Target, string Method)> Bindings { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>A press on this button also reaches the game's own pointer reading (an on-screen control that doubles as a tap).</summary>
    public bool PassesPressThrough { get; set; }

    /// <summary>Set by the UI system for drawing feedback.</summary>
    public bool Hovered { get; internal set; }

    public bool Pressed { get; internal set; }

    public int Clicks { get; private set; }

    public UiButton Bind(Component target, string method)
    {
        Bindings.Add((target, method));
        return this;
    }

    /// <summary>Whether any binding calls that method name.</summary>
    public bool Calls(string method)
    {
        for (int i = 0; i < Bindings.Count; i++)
            if (Bindings[i].Method == method)
                return true;
        return false;
    }

    internal override void RemapReferences(Dictionary<object, object> map)
    {
        for (int i = 0; i < Bindings.Count; i++)
            if (map.TryGetValue(Bindings[i].Target, out var copy))
                Bindings[i] = ((Component)copy, Bindings[i].Method);
    }

    public void Click()
    {
        if (!Interactable || !Enabled)
            return;
        Clicks++;
        for (int i = 0; i < Bindings.Count; i++)
        {
            var (target, method) = Bindings[i];
            // A faulty handler must not keep the other bindings (or the frame) from running.
            try
            {
                target.CallByName(method);
            }
            catch (Exception ex)
            {
                DebugLog.Error($"{target.GetType().Name}.{method} (button {GameObject.Name}) threw: {ex}");
            }
        }
    }
}
