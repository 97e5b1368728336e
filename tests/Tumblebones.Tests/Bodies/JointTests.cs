/*
 * Tests hinges, welds, limbs and axles, from single joints up to a whole jointed figure. Throw
 * builds the room and the figure, mirrors it for a negative facing and launches its bodies; three
 * tests share it. The others assemble a small rig of their own and compare angles, forces or
 * speeds with computed values. Mirroring by a scale of -1 recurs throughout, because joint limits
 * and motors must keep their meaning on a figure that faces left.
 */
namespace Tumblebones.Tests.Bodies;

public class JointTests : EngineTest
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    [InlineData(1, 0.1f)]
    [InlineData(-1, 0.1f)]
    public void AFigureThrownAtAThinWallStaysInFrontOfItAndInOnePiece(float facing, float timeScale)
    {
        var figure = Throw(facing);
        var bodies = figure.AllBelow<Body>();
        var hinges = figure.AllBelow<Hinge>();
        var lengths = hinges.Select(Reach).ToArray();
        // Root, spine and head, four upper and four lower limbs, and two feet make 13.
        Assert.Equal(13, bodies.Count);

        for (var frame = 0; frame < 600; frame++)
        {
            Clock.Scale = frame is > 8 and < 70 ? timeScale : 1;
            // The physics step shrinks with the time scale, so slow motion takes finer steps
            // instead of fewer. Frames 9 to 69 cover the impact.
            Clock.Step = 0.02f * Clock.Scale;
            RunFrames();
            // The wall is 0.1 thick and centred on 10, so 10.05 is its far face. Multiplying by
            // facing lets one comparison serve both directions.
            Assert.All(bodies, body => Assert.True(body.Node.Position.X * facing < 10.05f, $"{body} is at {body.Node.Position}"));
            Assert.All(hinges, (hinge, i) => Assert.InRange(Reach(hinge) - lengths[i], -0.3f, 0.3f));
        }

        Assert.All(bodies, body => Assert.True(body.IsAsleep));
        Assert.All(hinges, hinge => Assert.InRange(hinge.Angle, hinge.Min - 4, hinge.Max + 4));

        static float Reach(Hinge hinge) => Vec2.Distance(hinge.Node.Position, hinge.Connected!.Node.Position);
    }

    [Fact]
    public void TheFinalPoseDoesNotDependOnHowOftenPosesAreDrawn()
    {
        Assert.Equal(FinalPose(drawEvery: 1), FinalPose(drawEvery: 5));

        static Vec2[] FinalPose(int drawEvery)
        {
            // Both runs need the same fresh state, since the poses are compared for exact
            // equality.
            FreshRun.Begin(typeof(GameAssets).Assembly);
            var nodes = Throw(1).Tree().ToArray();
            for (var frame = 0; frame < 200; frame++)
            {
                // Reading the drawn matrix stands for drawing here. It must not write anything
                // back into the simulation.
                Loop.RunFrame(frame % drawEvery == 0 ? () => Array.ForEach(nodes, node => _ = node.DrawnMatrix) : null);
            }

            return [.. nodes.Select(node => node.Position)];
        }
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, -100, false)]
    [InlineData(-1, -100, false)]
    [InlineData(-1, -100, true)]
    public void AKneeBendsOneWayOnlyWhateverItsFirstPoseAndFacing(float facing, float firstBend, bool turnsRoundLater)
    {
        var thigh = new Node("Thigh").Kinematic();
        var leg = Stage.Spawn(thigh.Child("Shin", shin =>
            shin.At(0, -1).Dynamic(1, 0).Solid(0.3f, 1, y: -0.5f).Limb(thigh, -130, 0)));
        var knee = leg.Scaled(facing, 1)["Shin"].Turned(firstBend).Get<Hinge>();
        RunFrames();
        var angle = knee.Angle;
        // Re-bases the limits on the angle measured after the first frame. A range of -130 to 0
        // becomes a - 130 to a when facing right; mirrored, the turning sense flips, so the ends
        // swap and it becomes a to a + 130.
        knee.SetLimits(facing < 0 ? angle - knee.Max : knee.Min + angle, facing < 0 ? angle - knee.Min : knee.Max + angle);
        if (turnsRoundLater)
        {
            // Flips facing as well as the node, because the torque below has to follow the new
            // direction.
            leg.Scaled(facing = -facing, 1);
        }

        // Pushing one way must stop at the straight leg, 0, and pushing the other way at the full
        // bend, -130, whatever the starting pose.
        foreach (var (push, expected) in new[] { (1, 0), (-1, -130) })
        {
            for (var frame = 0; frame < 90; frame++)
            {
                knee.Body.AddTorque(push * facing * 10);
                RunFrames();
            }

            Assert.InRange(Maths.TurnBetween(expected, knee.Node.LocalAngle), -4, 4);
        }
    }

    [Fact]
    public void AJointReportsItsLoadAndBreaksOnceAboveItsStrength()
    {
        var load = Stage.Add(new Node("Load").Dynamic(10).SolidCircle(1).Weld(null, breakForce: 150).Add<Witness>());
        var weld = load.Get<Weld>();
        RunFrames(10);
        // The weld carries the load's weight, 10 * 9.81 = 98. Doubling the mass takes it to 196,
        // above the limit of 150.
        Assert.InRange(weld.ReactionForce, 95, 101);

        load.Get<Body>().Mass = 20;
        RunSeconds(1);
        Assert.Equal(["broken"], load.Get<Witness>().Heard);
        Assert.True(weld.IsDestroyed);
        Assert.True(load.Position.Y < -3);
    }

    [Fact]
    public void AFigureKeepsItsShapeThroughScalingAndBeingSwitchedOffAndMoved()
    {
        var figure = Throw(1, speed: 0);
        RunSeconds(1);
        figure.Active = false;
        figure.At(-20, 10).Scaled(1.5f).Active = true;
        RunSeconds(0.2f);
        Assert.InRange(figure.Position.X, -22, -18);
        RunSeconds(3);
        // A lower limb hangs 1 below its upper one, so at scale 1.5 their distance must be 1.5.
        // The joint anchors have to be scaled along with the nodes.
        Assert.All(figure.AllBelow<Hinge>().Where(hinge => hinge.Node.Name == "Lower"), hinge =>
            Assert.Equal(1.5f, Vec2.Distance(hinge.Node.Position, hinge.Connected!.Node.Position), 0.05f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void APositiveMotorDrivesToTheRight(float facing)
    {
        Stage.Add(new Node("Floor").Solid(400, 1, y: -1.5f));
        var car = new Node("Car").Dynamic(5).Solid(3, 0.5f).Scaled(facing, 1);
        foreach (var x in new[] { -1, 1 })
        {
            car.Child("Wheel", wheel => wheel.At(x, -0.5f).Dynamic().SolidCircle(0.5f).Axle(car, 20));
        }

        foreach (var axle in Stage.Add(car).AllBelow<Axle>())
        {
            (axle.MotorOn, axle.MotorSpeed) = (true, 360);
        }

        RunSeconds(3);
        // 360 degrees a second is one turn a second, and a wheel of radius 0.5 rolls 2π * 0.5 = π
        // per turn.
        Assert.Equal(MathF.PI, car.Get<Body>().Velocity.X, 0.1f);
    }

    [Fact]
    public void WeightAndForcesDoNotSpinABodyWhoseMassLiesOffItsOrigin()
    {
        // The box puts the centre of mass 2 units beside the node's origin. Weight or force
        // applied at the origin instead of that centre would make the body spin.
        var body = Stage.Add(new Node("Bag").Dynamic(3, gravityScale: 2).Solid(1, 1, x: 2)).Get<Body>();
        body.AddForce((0, 50));
        RunSeconds(0.5f);
        Assert.Equal(0, body.AngularVelocity, 0.1f);
    }

    /// <summary>
    /// Builds the figure facing right and mirrors it as a whole when spawning, so limits are
    /// written for one direction only. The wall always stands on the side it is thrown towards.
    /// </summary>
    private static Node Throw(float facing, float speed = 50)
    {
        Stage.Add(new Node("Room").Solid(200, 2, y: -5).Solid(0.1f, 100, x: 10 * facing));
        var root = new Node("Figure") { Layer = Definition.playerLayer }.Dynamic(0.6f, 2, bullet: true).TriggerCircle(2);
        root.Child("Spine", spine => Part(spine, 1).Weld(root));
        var spine = root["Spine"];
        spine.Child("Head", head => Part(head.At(0, 1.4f), 0.6f).Hinge(spine, -30, 30));
        foreach (var isLeg in new[] { false, false, true, true })
        {
            // The first two limbs are arms, attached at 0.4 and bending 0 to 130; the last two are
            // legs, attached at -1, bending -130 to 0 and ending in a foot.
            spine.Child("Upper", upper => Part(upper.At(0, isLeg ? -1 : 0.4f), 1).Hinge(spine, -60, 120).Child("Lower", lower =>
            {
                Part(lower.At(0, -1), 1).Hinge(upper, isLeg ? -130 : 0, isLeg ? 0 : 130);
                if (isLeg)
                {
                    lower.Child("Foot", foot => Part(foot.At(0, -1), 0.4f).Hinge(lower, -20, 20));
                }
            }));
        }

        var figure = Stage.Spawn(root.Scaled(facing, 1));
        // Every body gets the same velocity, so the joints are not strained before the impact.
        foreach (var body in figure.AllBelow<Body>())
        {
            body.Velocity = new Vec2(speed * facing, 0);
        }

        return figure;

        // The capsule runs down from the node's origin, where the joint sits. A child placed at
        // (0, -1) therefore starts at the end of a part of length 1.
        static Node Part(Node node, float length) =>
            node.Dynamic(0.6f, 2, bullet: true).Dragged(0, 2).SolidCapsule(Vec2.Zero, Vec2.Down * length, 0.27f);
    }
}
