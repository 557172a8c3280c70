using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class WalkInCameraTests
{
    /// <summary>
    /// Each boxer stays whole in the walk-in view all the way down the ramp. In a tall window the view kept the
    /// height of a 16:9 one and lost its sides: the player's walk opened on the empty stands, and both boxers
    /// walked out of the picture with their heads cut off.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    public void Both_walk_ins_keep_the_walking_boxer_in_the_picture(int width, int height)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1), width: width, height: height).Load();
        RingFlow.ToOpponentScreen(game);
        game.Click("FightGameplay");
        double pressed = game.Runtime.Clock.RealTime;
        var camera = game.Object("EntranceCamera").GetComponent<Camera>()!;
        foreach (var (walker, start) in new[] { ("playerentrance", 2.0), ("enemyentrance", 10.0) })
        {
            game.AdvanceSeconds(pressed + start + 0.05 - game.Runtime.Clock.RealTime);
            var rig = game.Component<BoxerRig>(walker);
            for (int step = 0; step < 15; step++)
            {
                game.AdvanceSeconds(0.25);
                foreach (var (part, what) in new[] { (rig.Head, "head"), (rig.Transform, "feet") })
                {
                    var p = camera.WorldToScreenPoint(part.Position);
                    Assert.True(p.Z > 0 && p.X > 0 && p.X < width && p.Y > 0 && p.Y < height,
                        $"{walker}'s {what} is out of the picture {0.25 * (step + 1):0.00} s into the walk, at {p}");
                }
            }
        }
    }
}
