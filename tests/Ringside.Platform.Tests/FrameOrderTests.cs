namespace Ringside.Platform.Tests;

/// <summary>What a frame step does to the steps after it in the same frame.</summary>
public class FrameOrderTests
{
    private sealed class Stepper : Component
    {
        public List<string>? Ran;
        public Action? ActInFrame2;
        public Action? ActInFrame3;
        public Func<int> FrameNo = null!;

        protected override void OnFrame()
        {
            Ran?.Add(Name);
            if (FrameNo() == 2)
                ActInFrame2?.Invoke();
            if (FrameNo() == 3)
                ActInFrame3?.Invoke();
        }
    }

    // "Actor" acts in frame 3; "Before" was added before it and "After" after it, with objects that have nothing to
    // do in between, as in a real scene (one of them shown in frame 2, so the frame starts from a changed scene).
    // What is brought back after the actor runs at once; before it, from the next frame.
    [Theory]
    [InlineData("show after", "Before Actor | Before Actor After | Before Actor After")]
    [InlineData("switch on after", "Before Actor | Before Actor After | Before Actor After")]
    [InlineData("hide after", "Before Actor After | Before Actor | Before Actor")]
    [InlineData("switch off after", "Before Actor After | Before Actor | Before Actor")]
    [InlineData("show before", "Actor After | Actor After | Before Actor After")]
    public void A_step_that_shows_or_hides_a_component_further_on_takes_effect_in_the_same_frame(string action, string frames2To4)
    {
        using var w = new TestWorld();
        int frameNo = 1;
        var ran = new List<string>();
        Stepper before = null!, actor = null!, after = null!, idle = null!;
        Stepper Make(string name, bool watched)
        {
            var s = new GameObject(name).AddComponent<Stepper>();
            s.FrameNo = () => frameNo;
            s.Ran = watched ? ran : null;
            return s;
        }
        w.Runtime.Build(() =>
        {
            before = Make("Before", true);
            for (int i = 0; i < 10; i++)
                Make("Idle", false).GameObject.SetActive(false);
            idle = Make("Idle", false);
            idle.GameObject.SetActive(false);
            actor = Make("Actor", true);
            for (int i = 0; i < 10; i++)
                Make("Idle", false).GameObject.SetActive(false);
            after = Make("After", true);
        });
        w.Frames(1);
        actor.ActInFrame2 = () => idle.GameObject.SetActive(true);
        switch (action)
        {
            case "show after": after.GameObject.SetActive(false); actor.ActInFrame3 = () => after.GameObject.SetActive(true); break;
            case "switch on after": after.Enabled = false; actor.ActInFrame3 = () => after.Enabled = true; break;
            case "hide after": actor.ActInFrame3 = () => after.GameObject.SetActive(false); break;
            case "switch off after": actor.ActInFrame3 = () => after.Enabled = false; break;
            case "show before": before.GameObject.SetActive(false); actor.ActInFrame3 = () => before.GameObject.SetActive(true); break;
        }
        var seen = new List<string>();
        for (frameNo = 2; frameNo <= 4; frameNo++)
        {
            ran.Clear();
            w.Frames(1);
            seen.Add(string.Join(" ", ran));
        }
        Assert.Equal(frames2To4, string.Join(" | ", seen));
    }
}
