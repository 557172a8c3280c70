namespace Ringside.Platform;

/// <summary>How a call reached the host: a static method, a static field read, or a method of a host object.</summary>
public enum AndroidHostCallKind
{
    Static,
    StaticField,
    Object,
}

/// <summary>One call the game made into the host's plug-ins, with its text arguments in order.</summary>
public sealed record AndroidHostCall(AndroidHostCallKind Kind, string ClassName, string Member, IReadOnlyList<string> Arguments)
{
    public override string ToString() => $"{ClassName}.{Member}({string.Join(", ", Arguments.Select(a => "\"" + a + "\""))})";
}

// The studio plug-ins' calls and the messages the host sends back to scene objects by name.
public sealed partial class AndroidHost
{
    private readonly Dictionary<(string Class, string Method), List<(string Object, string Message)>> answers = new();

    /// <summary>Every plug-in call made, in order.</summary>
    public List<AndroidHostCall> Calls { get; } = new();

    /// <summary>A handle on a host class by name; release it when done. Fails where there is no Android host.</summary>
    public AndroidHostClass OpenClass(string className)
    {
        if (!IsAvailable)
            throw new InvalidOperationException("No Android host on this platform");
        return new AndroidHostClass(this, className);
    }

    /// <summary>Makes the stand-in answer a plug-in call with a message to a named object, as the real plug-in would when its view closes.</summary>
    public void AnswerWith(string className, string method, string objectName, string message)
    {
        if (!answers.TryGetValue((className, method), out var list))
            answers[(className, method)] = list = new();
        list.Add((objectName, message));
    }

    /// <summary>Delivers a message to the shown object of that name at the start of the next frame, by method name.</summary>
    public void SendMessage(string objectName, string method, string text = "") => Post(() => Deliver(objectName, method, text));

    internal void Record(AndroidHostCall call)
    {
        Calls.Add(call);
        DebugLog.Log("Android host: " + call);
        if (call.Kind == AndroidHostCallKind.Static && call.Member == "showToastMessage" && call.Arguments.Count > 0)
            ShowToast(call.Arguments[0], LongToastSeconds);
        if (answers.TryGetValue((call.ClassName, call.Member), out var list))
            foreach (var (obj, message) in list)
                SendMessage(obj, message);
    }

    private void Deliver(string objectName, string method, string text)
    {
        var target = services.Runtime.FindObject(objectName);
        if (target == null)
            DebugLog.Warning($"Android host: no object named '{objectName}' for the message {method}");
        else if (!target.SendMessage(method, text))
            DebugLog.Warning($"Android host: '{objectName}' has no method {method} for the message");
    }
}

/// <summary>A handle on a host class: static calls and static fields. Using it after release fails.</summary>
public sealed class AndroidHostClass : IDisposable
{
    private readonly AndroidHost host;
    private bool released;

    internal AndroidHostClass(AndroidHost host, string className)
    {
        this.host = host;
        ClassName = className;
    }

    public string ClassName { get; }

    public void CallStatic(string method, params string[] args)
    {
        ObjectDisposedException.ThrowIf(released, this);
        host.Record(new AndroidHostCall(AndroidHostCallKind.Static, ClassName, method, args.ToArray()));
    }

    /// <summary>The host object held in a static field of the class.</summary>
    public AndroidHostObject GetStatic(string field)
    {
        ObjectDisposedException.ThrowIf(released, this);
        host.Record(new AndroidHostCall(AndroidHostCallKind.StaticField, ClassName, field, Array.Empty<string>()));
        return new AndroidHostObject(host, ClassName + "." + field);
    }

    public void Dispose() => released = true;
}

/// <summary>A host object the game holds; release it when done.</summary>
public sealed class AndroidHostObject : IDisposable
{
    private readonly AndroidHost host;
    private bool released;

    internal AndroidHostObject(AndroidHost host, string name)
    {
        this.host = host;
        Name = name;
    }

    public string Name { get; }

    public void Call(string method, params string[] args)
    {
        ObjectDisposedException.ThrowIf(released, this);
        host.Record(new AndroidHostCall(AndroidHostCallKind.Object, Name, method, args.ToArray()));
    }

    public void Dispose() => released = true;
}
