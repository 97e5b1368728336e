/*
 * Tests contacts, triggers, force zones and sleeping bodies as seen from game code. Each test
 * builds nodes with the fluent helpers, runs frames, and reads either body state or the callbacks
 * that a Witness component wrote down. Sizes and speeds are chosen so that the expected outcome
 * follows from simple arithmetic at 60 frames a second.
 */
namespace Tumblebones.Tests.Bodies;

public class ContactTests : EngineTest
{
    [Fact]
    public void AContactIsToldToBothSidesAndToTheBodyWithTheApproachVelocity()
    {
        var floor = Stage.Add(new Node("Floor").SolidPolygon((-5, 0), (0, 0), (5, 0), (5, -3), (0, -1), (-5, -3)).Add<Witness>());
        // The collider sits on the child while body and Witness are on the parent: the floor must
        // be told of "Skin", the collider, and the parent must still hear its child's contacts.
        var crate = Stage.Add(new Node("Crate").At(0, 3).Dynamic(1, 0).Add<Witness>().Child("Skin", skin => skin.Solid(1, 1)));
        crate.Get<Body>().Velocity = (0, -40);
        RunFrames(15);
        // Sends the crate back up so that the contact ends and "part" is heard.
        crate.Get<Body>().Velocity = (0, 10);
        RunFrames(10);

        Assert.Equal(["hit Skin", "touch Skin", "part Skin"], floor.Get<Witness>().Heard);
        Assert.Equal(["hit Floor", "touch Floor", "part Floor"], crate.Get<Witness>().Heard);
        // Relative velocity is the other side's minus one's own, taken before the impact stops the
        // crate: -40 for the floor, +40 for the crate.
        Assert.Equal(-40, floor.Get<Witness>().First.RelativeVelocity.Y, 0.01f);
        Assert.Equal(40, crate.Get<Witness>().First.RelativeVelocity.Y, 0.01f);
        Assert.Equal(1, crate.Get<Witness>().First.Normal.Y, 0.01f);
        Assert.Equal(0, crate.Get<Witness>().First.Point.Y, 0.05f);
    }

    /// <summary>
    /// At speed 100 the shot moves 1.67 units a frame, yet it overlaps the gate for just 0.7 units
    /// of travel (0.2 of gate plus a diameter of 0.5). Checking positions once a frame could miss
    /// it.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.Dynamic, 100)]
    [InlineData(BodyKind.Kinematic, 10)]
    public void AThinTriggerNoticesWhatPassesThroughIt(BodyKind kind, float speed)
    {
        var gate = Stage.Add(new Node("Gate").At(5.1f, 0).Trigger(0.2f, 10).Add<Witness>());
        Stage.Add(new Node("Shot").Rigid(kind, gravityScale: 0).SolidCircle(0.25f)).Get<Body>().Velocity = (speed, 0);
        RunSeconds(1);
        Assert.Equal(["enter Shot", "leave Shot"], gate.Get<Witness>().Heard);
    }

    [Fact]
    public void ACallbackMayChangeAnythingAndWhatItSwitchesOffBeginsNoMore()
    {
        var coin = Stage.Add(new Node("Coin").TriggerCircle(2).Add<Witness>());
        var balls = Enumerable.Range(-1, 3).Select(x =>
            Stage.Add(new Node("Ball").At(x, 0).Dynamic().SolidCircle(0.3f))).ToArray();
        coin.Get<Witness>().OnBegin = other =>
        {
            // The copy has to be made before the ball is destroyed, since the ball is its
            // template.
            Stage.Spawn(other.Node, new Vec2(20, 0)).Get<Body>().Kind = BodyKind.Static;
            other.Node.DestroyNow();
            coin.Get<Collider>().Enabled = false;
        };
        RunFrames(10);
        // All three balls start inside the coin's radius of 2. The first callback disables the
        // coin, so the overlaps still waiting in that step must not be announced.
        Assert.Single(coin.Get<Witness>().Heard, line => line == "enter Ball");
        Assert.Single(balls, ball => ball.IsDestroyed);
        // The copy spawned inside the callback is a working collider at (20, 0).
        Assert.True(Physics.Raycast((20, 5), Vec2.Down).Hit);
    }

    [Theory]
    [InlineData("layer")]
    [InlineData("off")]
    [InlineData("shrunk")]
    [InlineData("mirrored")]
    [InlineData("moved")]
    public void ASleeperFallsWhenItsFloorIsTakenAway(string how)
    {
        // The box is 4 wide and centred on x = 3, so it spans 1 to 5 under the crate at 4.
        // Mirroring moves it to -5 to -1, which leaves the crate without support.
        var floor = Stage.Add(new Node("Floor").Solid(4, 1, x: 3));
        var crate = Stage.Add(new Node("Crate") { Layer = Definition.playerLayer }.At(4, 1.1f).Dynamic(1, 2).Solid(1, 1));
        RunSeconds(2);
        Assert.True(crate.Get<Body>().IsAsleep);

        _ = how switch
        {
            "layer" => floor.OnLayer(Definition.ignorePlayerLayer),
            "off" => floor.Hidden(),
            "shrunk" => floor.Scaled(0),
            "mirrored" => floor.Scaled(-1, 1),
            _ => floor.At(50, 0),
        };
        RunSeconds(1);
        // Gravity scale 2 gives a fall of 0.5 * 19.62 * 1² = 9.81 in one second, from a height of
        // about 1 to -8.8. A crate that slept on would still be at 1.
        Assert.InRange(crate.Position.Y, -9.5f, -8);
    }

    [Fact]
    public void AColliderMovedThroughItsNodeThrowsWhatItMeets()
    {
        var bat = Stage.Add(new Node("Bat").Solid(1, 4));
        var ball = Stage.Add(new Node("Ball").At(3, 0).Dynamic(1, 0).SolidCircle(0.5f)).Get<Body>();
        for (var frame = 0; frame < 20; frame++)
        {
            // The bat has no body and is moved by its node alone at 20 units a second. The ball
            // must pick up speed of that order, not merely be pushed out of the overlap.
            bat.Position += Vec2.Right * 20 * Clock.RealDelta;
            RunFrames();
        }

        Assert.InRange(ball.Velocity.X, 16, 34);
    }

    [Fact]
    public void AZonePushesEachBodyOnceAlongItsOwnTurnedAxis()
    {
        Stage.Add(new Node("Fan").Turned(90).Scaled(-1, 1).Trigger(100, 100).Add<ForceZone>(zone => zone.Strength = 10));
        // Two colliders on one body must not double the push: force 10 on mass 2 for one second
        // gives 5, not 10. The quarter turn points the push up, and the mirroring does not reverse
        // it.
        var body = Stage.Add(new Node("Leaf").Dynamic(2, 0).Solid(1, 1).SolidCircle(1)).Get<Body>();
        RunSeconds(1);
        Assert.Equal(5, body.Velocity.Y, 0.25f);
    }

    [Fact]
    public void NestedBodiesKeepTheirOwnPoseAndAreDrawnAtAnEvenPace()
    {
        var parent = Stage.Add(new Node("Parent").Dynamic(1, 0).Child("Child", child => child.At(0, 5).Dynamic(1, 0)));
        parent.Get<Body>().Velocity = (6, 0);
        RunFrames(5);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = parent.DrawnPosition.X;
            RunFrames();
            // Speed 6 at 60 frames a second is 0.1 a frame. The child has a body of its own, so
            // its parent's physical motion does not carry it along.
            Assert.Equal(0.1f, parent.DrawnPosition.X - before, 1e-3f);
            Assert.Equal(0, parent["Child"].DrawnPosition.X, 1e-3f);
        }

        // Setting the position by hand does carry the child: 5 + 10 = 15.
        parent.Position += Vec2.Up * 10;
        RunFrames(5);
        Assert.Equal(15, parent["Child"].Position.Y, 1e-3f);
    }

    [Fact]
    public void StepsAndRaysAllocateNothingOutsideTheSolver()
    {
        Stage.Add(new Node("Room").Solid(100, 1).Trigger(100, 4).Add<ForceZone>(zone => zone.Strength = 0.1f));
        var lift = Stage.Add(new Node("Lift").At(20, 1).Kinematic().Solid(2, 2));
        Stage.Add(new Node("Ball").At(0, 4).Dynamic(1, 2).SolidCircle(0.5f).Surface(0, 1));
        PhysicsMeter.IsOn = true;
        // Bytes that the meter attributes to the solver are excused; any other allocation during
        // the 120 frames fails the test.
        Allocations.AssertNone(Play, excused: () => PhysicsMeter.Bytes);

        void Play()
        {
            for (var frame = 0; frame < 120; frame++)
            {
                lift.Position += Vec2.Right * 0.01f;
                Physics.Raycast((0, 10), Vec2.Down);
                RunFrames();
            }
        }
    }
}
