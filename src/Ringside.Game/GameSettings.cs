using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The game's settings: outside services' identifiers and the advert simulation, from the settings document
/// among the game's resources, with the command line's overrides on top.
/// </summary>
public sealed class GameSettings
{
    public const string ResourceName = "settings";

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>The settings of the current run (defaults from the document when none were installed).</summary>
    public static GameSettings Current
    {
        get
        {
            var rt = Runtime.Current;
            var s = rt.Services.Get<GameSettings>();
            if (s == null)
            {
                s = FromDocument(DefaultDocument());
                rt.Services.Set(s);
            }
            return s;
        }
    }

    public string this[string name] => Get(name);

    public string Get(string name) => values.TryGetValue(name, out var v) ? v : "";

    public float GetFloat(string name, float fallback)
    {
        if (float.TryParse(Get(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
            return f;
        DebugLog.Warning($"Setting '{name}' is not a number: '{Get(name)}'");
        return fallback;
    }

    public bool GetBool(string name)
    {
        if (bool.TryParse(Get(name), out var b))
            return b;
        // "1" or "yes" would otherwise switch nothing on without a word.
        DebugLog.Warning($"Setting '{name}' is not true or false: '{Get(name)}'");
        return false;
    }

    /// <summary>Sets a known setting; an unknown name is refused with a warning, so typos on the command line show.</summary>
    public bool Set(string name, string value)
    {
        if (!values.ContainsKey(name))
        {
            DebugLog.Warning($"Unknown setting '{name}' ignored");
            return false;
        }
        values[name] = value;
        return true;
    }

    public static GameSettings FromDocument(string json)
    {
        var s = new GameSettings();
        using var doc = JsonDocument.Parse(json);
        foreach (var p in doc.RootElement.EnumerateObject())
            s.values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
        return s;
    }

    /// <summary>The settings document built into the game.</summary>
    public static string DefaultDocument() => EmbeddedText.Read("Ringside.Game.settings.json", "The settings document");

    /// <summary>Reads the document among the runtime's resources, applies overrides, and sets up the services from it.</summary>
    public static GameSettings Install(Runtime runtime, IReadOnlyDictionary<string, string>? overrides)
    {
        if (!runtime.Resources.Has(ResourceName))
            runtime.Resources.AddText(ResourceName, DefaultDocument());
        var s = FromDocument(runtime.Resources.Load<string>(ResourceName)!);
        if (overrides != null)
            foreach (var kv in overrides)
                s.Set(kv.Key, kv.Value);
        runtime.Services.Set(s);
        s.Configure(AdServices.For(runtime));
        return s;
    }

    /// <summary>Applies the advert simulation and host settings to the services.</summary>
    public void Configure(AdServices services)
    {
        var ads = services.Ads.Settings;
        ads.LoadSeconds = GetFloat("adLoadSeconds", 2f);
        ads.FillRate = GetFloat("adFillRate", 1f);
        ads.ForceFailure = GetBool("adForceFailure");
        ads.VideoSeconds = GetFloat("videoSeconds", 5f);
        ads.InterstitialSeconds = GetFloat("interstitialSeconds", 3f);
        var video = services.Video.Settings;
        video.LoadSeconds = GetFloat("videoLoadSeconds", 2f);
        video.FillRate = GetFloat("videoFillRate", 1f);
        video.ForceFailure = GetBool("videoForceFailure");
        video.VideoSeconds = ads.VideoSeconds;
        services.Android.PackageName = Get("packageName");
    }
}
