/*
 * Checks that SendMessage finds a method by its name on an object's components and calls it.
 * Receiver writes what reached it into Got, so the returned flag can be compared with the calls
 * actually made.
 */
namespace Ringside.Platform.Tests;

/// <summary>Messages by method name, as outside services call back into scene objects.</summary>
public class MessageByNameTests
{
    private sealed class Silent : Component
    {
    }

    private sealed class Receiver : Component
    {
        public readonly List<string> Got = new();

        public void WithText(string text) => Got.Add("text:" + text);

        public void Bare() => Got.Add("bare");

        public void Throws(string text) => throw new InvalidOperationException("broken receiver");
    }

    [Theory]
    [InlineData("WithText", true, "text:hello")]
    [InlineData("Bare", true, "bare")]
    [InlineData("Missing", false, null)]
    public void The_first_component_with_the_method_takes_the_text_or_runs_without_it(string method, bool taken, string? got)
    {
        using var w = new TestWorld();
        var receiver = w.Add<Receiver>("Kit");
        // Silent has no method of its own, so for the name Missing neither component fits: the
        // flag is false and Got stays empty.
        w.Runtime.Build(() => receiver.GameObject.AddComponent<Silent>());

        Assert.Equal(taken, receiver.GameObject.SendMessage(method, "hello"));
        Assert.Equal(got == null ? Array.Empty<string>() : new[] { got }, receiver.Got);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_sender_goes_on()
    {
        using var w = new TestWorld();
        var receiver = w.Add<Receiver>("Kit");

        // True means that a receiver was found, not that it succeeded: the throw ends up in the
        // error log and does not reach the sender.
        Assert.True(receiver.GameObject.SendMessage("Throws", "x"));
        Assert.Contains(w.Errors(), e => e.StartsWith("Receiver.Throws on Kit threw:") && e.Contains("broken receiver"));
    }
}
