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

/// <summary>A handle on something of the host's: each call through it is recorded, and using it after release fails.</summary>
public abstract class AndroidHostHandle : IDisposable
{
    private bool released;

    private protected AndroidHostHandle(AndroidHost host, string name)
    {
        Host = host;
        Name = name;
    }

    /// <summary>What the handle is on: a class name, or class.field for a host object.</summary>
    public string Name { get; }

    private protected AndroidHost Host { get; }

    private protected void Record(AndroidHostCallKind kind, string member, string[] args)
    {
        ObjectDisposedException.ThrowIf(released, this);
        Host.Record(new AndroidHostCall(kind, Name, member, args.ToArray()));
    }

    public void Dispose() => released = true;
}

/// <summary>A handle on a host class: static calls and static fields.</summary>
public sealed class AndroidHostClass : AndroidHostHandle
{
    internal AndroidHostClass(AndroidHost host, string className) : base(host, className)
    {
    }

    public string ClassName => Name;

    public void CallStatic(string method, params string[] args) => Record(AndroidHostCallKind.Static, method, args);

    /// <summary>The host object held in a static field of the class.</summary>
    public AndroidHostObject GetStatic(string field)
    {
        Record(AndroidHostCallKind.StaticField, field, Array.Empty<string>());
        return new AndroidHostObject(Host, Name + "." + field);
    }
}

/// <summary>A host object the game holds; release it when done.</summary>
public sealed class AndroidHostObject : AndroidHostHandle
{
    internal AndroidHostObject(AndroidHost host, string name) : base(host, name)
    {
    }

    public void Call(string method, params string[] args) => Record(AndroidHostCallKind.Object, method, args);
}
