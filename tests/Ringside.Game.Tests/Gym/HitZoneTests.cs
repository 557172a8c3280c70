/*
 * Checks the timing word that each of the four hit zones gives as a volume enters, stays and
 * leaves. Zone builds one box at the origin and two balls told apart by name; In and Out move a
 * ball at once, and the zone learns of it on the next Step, so a move needs a Step before Word is
 * read. An entry gives good, a stay by the zone's own fist gives Perfect, and a departure gives
 * miss.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class HitZoneTests
{
    /// <summary>A zone at the origin and two balls far off: the zone's own fist and some other volume.</summary>
    private sealed class Zone : IDisposable
    {
        public readonly ContentWorld World = new();
        public readonly string Kind;
        public GameObject Fist = null!, Other = null!;

        public Zone(string kind, string fistName, string otherName)
        {
            Kind = kind;
            World.Build(() =>
            {
                var zone = new GameObject("Zone");
                zone.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
                // The cast on the first arm gives the switch a common type for the four
                // components. The result is discarded, as attaching the component is all that is
                // wanted.
                _ = kind switch
                {
                    "LeftPlace" => (HitZone)zone.AddComponent<LeftPlace>(),
                    "RightPlace" => zone.AddComponent<RightPlace>(),
                    "SandLeftPlace" => zone.AddComponent<SandLeftPlace>(),
                    _ => zone.AddComponent<SandRightPlace>(),
                };
                // Five units to either side is well clear of the 0.2 box, so neither ball touches
                // it until In moves it.
                Fist = Ball(fistName, -5);
                Other = Ball(otherName, 5);
                return zone;
            });
        }

        private static GameObject Ball(string name, float x)
        {
            var ball = new GameObject(name);
            ball.Transform.Position = new Vector3(x, 0, 0);
            ball.AddComponent<SphereCollider>().Radius = 0.05f;
            return ball;
        }

        /// <summary>
        /// The words are static members of the component classes, so they are read by kind and not
        /// through the instance, and zones of one class share them.
        /// </summary>
        public string Word => Kind switch
        {
            "LeftPlace" => LeftPlace.lefttrigger,
            "RightPlace" => RightPlace.righttrigger,
            "SandLeftPlace" => SandLeftPlace.lefttrigger,
            _ => SandRightPlace.righttrigger,
        };

        /// <summary>Exactly one physics step.</summary>
        public void Step() => World.Runtime.Step(World.Runtime.Clock.PhysicsStep);

        public void In(GameObject ball) => ball.Transform.Position = Vector3.Zero;

        public void Out(GameObject ball) => ball.Transform.Position = new Vector3(5, 5, 0);

        public void Dispose() => World.Dispose();
    }

    public static TheoryData<string, string> Zones() => new()
    {
        { "LeftPlace", "Left" }, { "RightPlace", "Right" }, { "SandLeftPlace", "Left" }, { "SandRightPlace", "Right" },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void Own_fist_is_good_on_entering_perfect_while_it_stays_and_a_miss_once_it_leaves(string kind, string fist)
    {
        using var zone = new Zone(kind, fist, "Elbow");
        zone.Step();
        Assert.Equal("miss", zone.Word);
        zone.In(zone.Fist);
        zone.Step();
        Assert.Equal("good", zone.Word);
        // The ball has not moved, so this step is a stay and lifts good to Perfect.
        zone.Step();
        Assert.Equal("Perfect", zone.Word);
        zone.Step();
        Assert.Equal("Perfect", zone.Word);
        zone.Out(zone.Fist);
        zone.Step();
        Assert.Equal("miss", zone.Word);
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void Another_volume_is_only_good_and_its_leaving_spoils_a_perfect_until_the_fist_next_stays(string kind, string fist)
    {
        // The other side's fist counts as any other volume.
        using var zone = new Zone(kind, fist, fist == "Left" ? "Right" : "Left");
        zone.In(zone.Other);
        // The first step is the entry and the second a stay, which raises the word only for the
        // zone's own fist.
        zone.Step();
        zone.Step();
        Assert.Equal("good", zone.Word);

        zone.In(zone.Fist);
        zone.Step();
        zone.Step();
        Assert.Equal("Perfect", zone.Word);

        // The other leaves while the fist is still inside: a miss for that step, perfect again on the next.
        zone.Out(zone.Other);
        zone.Step();
        Assert.Equal("miss", zone.Word);
        zone.Step();
        Assert.Equal("Perfect", zone.Word);
    }
}
