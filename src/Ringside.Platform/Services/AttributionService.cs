using System.Text;

namespace Ringside.Platform;

/// <summary>
/// Stands in for the install-attribution service: it records its set-up and the events reported to it in the
/// log, and answers a conversion-data request one frame later by calling the receiving object's method of the
/// callback's name with one text, as the service's messages would. The developer key is never written out.
/// </summary>
public sealed class AttributionService
{
    public const string ConversionData = "{\"install\":\"organic\",\"source\":\"none\"}";
    private const string Prefix = "Attribution service: ";

    private readonly AdServices services;

    private AttributionService(AdServices services) => this.services = services;

    public bool DebugLogging { get; private set; }

    public bool Initialised { get; private set; }

    public string ApplicationId { get; private set; } = "";

    public string PushProjectNumber { get; private set; } = "";

    /// <summary>How many times the service was initialised in this run.</summary>
    public int InitialiseCount { get; private set; }

    /// <summary>The events reported, in order, with their values.</summary>
    public List<(string Name, IReadOnlyDictionary<string, string> Values)> Events { get; } = new();

    /// <summary>Set by the game's demonstration purchase button.</summary>
    public bool DemoButtonPressed { get; set; }

    private bool keyValid;

    /// <summary>The service of a runtime, made on first use.</summary>
    public static AttributionService For(Runtime runtime)
    {
        var s = runtime.Services.Get<AttributionService>();
        if (s == null)
        {
            s = new AttributionService(AdServices.For(runtime));
            runtime.Services.Set(s);
        }
        return s;
    }

    public static AttributionService Current => For(Runtime.Current);

    public void SetDebugLogging(bool on)
    {
        DebugLogging = on;
        DebugLog.Log(Prefix + "debug logging " + (on ? "on" : "off"));
    }

    /// <summary>A developer key is 22 letters and digits; any other key is taken but fails the requests.</summary>
    public void Initialise(string developerKey)
    {
        Initialised = true;
        InitialiseCount++;
        keyValid = IsDeveloperKey(developerKey);
        if (keyValid)
            DebugLog.Log(Prefix + "initialised with a developer key");
        else
            DebugLog.Warning(Prefix + "initialised with a developer key that is not 22 letters and digits");
    }

    public static bool IsDeveloperKey(string key)
    {
        if (key.Length != 22)
            return false;
        foreach (var ch in key)
            if (!char.IsAsciiLetterOrDigit(ch))
                return false;
        return true;
    }

    public void SetApplicationId(string applicationId)
    {
        ApplicationId = applicationId;
        DebugLog.Log(Prefix + "application identifier " + applicationId);
    }

    public void SetPushProjectNumber(string number)
    {
        PushProjectNumber = number;
        DebugLog.Log(Prefix + "push-messaging project number " + number);
    }

    /// <summary>Asks for the install's conversion data, delivered to the named object at the next frame.</summary>
    public void RequestConversionData(string receiverObjectName)
    {
        DebugLog.Log(Prefix + "conversion data requested for '" + receiverObjectName + "'");
        string? fault = !Initialised ? "the service is not initialised"
            : !keyValid ? "the developer key is not valid"
            : ApplicationId.Length == 0 ? "no application identifier is set"
            : null;
        services.Post(() =>
        {
            if (fault == null)
                Deliver(receiverObjectName, "didReceiveConversionData", ConversionData);
            else
                Deliver(receiverObjectName, "didReceiveConversionDataWithError", fault);
        });
    }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        Events.Add((name, values));
        var line = new StringBuilder(Prefix).Append("event ").Append(name);
        foreach (var kv in values)
            line.Append(' ').Append(kv.Key).Append('=').Append(kv.Value);
        DebugLog.Log(line.ToString());
    }

    /// <summary>Delivers a callback by method name, with its one text, to the shown object of that name.</summary>
    public static bool Deliver(string objectName, string method, string text)
    {
        if (Runtime.Current.FindObject(objectName)?.SendMessage(method, text) == true)
            return true;
        DebugLog.Warning(Prefix + "no shown object '" + objectName + "' takes " + method);
        return false;
    }
}
