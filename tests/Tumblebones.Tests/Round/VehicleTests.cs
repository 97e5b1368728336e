/*
 * Checks the vehicles and their riders from the run-up through launch, crash and wreck to the
 * bonuses and moves that some of them bring. Most tests get a prepared track from TestRange.RunUp,
 * set it going with Throw and replace the figure and ride with Restart; one drives a real map
 * instead. What happened is read from the range, the shared Round and the save. A posture recorded
 * on Round takes effect only with the restart after it, so the order of those two calls matters.
 */
namespace Tumblebones.Tests.Round;

public sealed class VehicleTests : EngineTest
{
    /// <summary>
    /// Leaves out None, which stands for going on foot and would give these tests no vehicle to
    /// work on.
    /// </summary>
    public static TheoryData<VehicleType> Vehicles => [.. Enum.GetValues<VehicleType>().Except([VehicleType.None])];

    public static TheoryData<VehicleType> VehiclesAndFeet => [.. Enum.GetValues<VehicleType>()];

    [Theory]
    [MemberData(nameof(VehiclesAndFeet))]
    public void EveryCharacterStartsLaunchesAndComesToRestFacingEitherWay(VehicleType type)
    {
        var range = TestRange.RunUp(Driver, type);
        foreach (var facing in new[] { 1, -1 })
        {
            Round.map.vehiclePosTrans.At(0, 0).Scaled(facing, 1);
            Round.map.characterPosTrans.At(0, 0).Scaled(facing, 1);
            foreach (var character in Enum.GetValues<CharacterType>())
            {
                // The remainder wraps the character's number into the range of postures, so the
                // characters run through different postures without a test of every pairing.
                Round.RecordedPosture(character, type, (int)character % PostureConfig.PosturesPerVehicle);
                range.Restart();
                if (type == VehicleType.None)
                {
                    Jump();
                }
                else
                {
                    DriveAndLaunch(facing);
                }

                var watch = new RestWatch();
                Driver.WaitUntil(() => watch.Sample(range.Position), seconds: 30);
                // Multiplying by the facing lets one bound serve both directions: a figure facing
                // left that lies at -40 gives 40, which is above 25.
                Assert.True(range.Position.X * facing > 25, $"{character} lies at {range.Position}");
                Assert.All(range.Player.partJoint.OfType<Hinge>(), AssertAnatomical);
            }
        }

        void Jump()
        {
            // On foot there is no vehicle to throw, so the jump is held for 0.4 s and let go, and
            // the wait lasts until the round counts the try as begun.
            Round.jumpAnimation.StartCopy();
            Driver.Play(0.4f);
            Round.jumpAnimation.StopCopy(1);
            Driver.WaitUntil(() => Round.isActiva);
        }

        void DriveAndLaunch(int facing)
        {
            range.Throw();
            Driver.Play(1);
            // The rider must still be attached and moving the way it faces, or the launch below
            // would not be one from a moving vehicle.
            Assert.True(range.Player.isConnectingVehicle && range.Vehicle!.rigid.Velocity.X * facing > 8,
                $"{Round.curCharacterType} is not driving");
            range.Player.Launch();
            // No step runs between the launch and this line, so gravity and contacts haven't
            // altered the velocity and it can be compared exactly.
            Assert.Equal(new Vec2(30 * facing, 20), range.Velocity);
        }
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void InEveryPostureTheRiderIsAboardAtTheEndOfARealRunUp(VehicleType type)
    {
        Driver.BootInto("City_1");
        for (var posture = 0; posture < PostureConfig.PosturesPerVehicle; posture++)
        {
            Round.RecordedPosture(null, type, posture);
            Round.Restart();
            Driver.Step(2);
            Round.vehicle!.StartUp(1);
            // Also stops at a crash, so that a ride wrecked on the way goes straight to the checks
            // below instead of waiting for a place that it can't reach.
            Driver.WaitUntil(() => Round.vehicle.isCrushed || Round.vehicle.Node.Position.X > Round.map.characterPos.X);
            Assert.True(Round.playerPhysics.isConnectingVehicle, $"Posture {posture} fell off at {Round.vehicle.Node.Position}");
            Assert.InRange(Round.vehicle.rigid.Rotation, -30, 30);
        }
    }

    [Fact]
    public void AWreckLetsGoOfARiderWhoseBonesKeepBreaking()
    {
        var range = TestRange.RunUp(Driver, VehicleType.BombCart);
        var vehicle = range.Vehicle!;
        vehicle.Crush();
        Driver.Play(3);
        Assert.Equal(Definition.vehicleLayer, vehicle.Node.Layer);

        // Each poll adds a fracture, so the count never settles. The wreck must change its layer
        // within 3 s all the same, and so can't be waiting for the breaking to stop.
        Driver.WaitUntil(() =>
        {
            Round.playerGameData.fractureTimes++;
            return vehicle.Node.Layer == Definition.ignorePlayerLayer;
        }, seconds: 3);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void AHardCrashWrecksItOnceAndEveryBrokenPartCounts(VehicleType type)
    {
        // Types with an even number run mirrored and the others don't, which covers both ways
        // without doubling the cases.
        var range = TestRange.RunUp(Driver, type, isMirrored: (int)type % 2 == 0);
        var (vehicle, wrecks) = (range.Vehicle!, 0);
        var wholeMass = vehicle.GetTotalMass();
        Round.onVehicleCrush += () => wrecks++;
        range.Throw();
        Driver.WaitUntil(() => vehicle.isCrushed);
        Assert.True(range.Position.X > 80, "It broke before the wall");
        Driver.Play(6);

        // The event and the saved count must both stand at one, although parts go on breaking
        // during the 6 s after the crash.
        Assert.Equal((1, 1), (wrecks, GameSave.GetInt("DestroyVehicle")));
        Assert.False(range.Player.isConnectingVehicle || vehicle.constantForce2d.Enabled || vehicle.fxs.Any(fx => fx.Active));
        Assert.InRange(Round.playerGameData.vehicleDestroyTimes, 1, int.MaxValue);
        // The score data must agree with the joints themselves; the line before rules out that
        // both are merely zero.
        Assert.Equal(vehicle.joints.Count(joint => joint.IsDestroyed), Round.playerGameData.vehicleDestroyTimes);
        Assert.True(vehicle.GetTotalMass() < wholeMass);
        Assert.All(vehicle.LiveBodies, body => Assert.Equal(Definition.vehicleLayer, body.Node.Layer));
    }

    [Fact]
    public void ABrokenPartThatThePlayerStrikesVanishesAndIsThenSkipped()
    {
        var range = TestRange.RunUp(Driver, VehicleType.UFO);
        var vehicle = range.Vehicle!;
        var fin = vehicle.Node["fin"];
        // With a break force of zero the joints of fin and dome give way under the slightest load,
        // so the fin is sure to come loose in the crash.
        fin.Get<Joint>().BreakForce = vehicle.Node["dome"].Get<Joint>().BreakForce = 0;
        range.Throw();
        Driver.WaitUntil(() => vehicle.isCrushed);
        Assert.True(vehicle.Node["Shards"].Active);

        // Puts the loose fin just above the figure so that the two meet.
        fin.Position = range.Position + Vec2.Up * 4;
        Driver.WaitUntil(() => fin.IsDestroyed);
        // Both calls go over the vehicle's parts after the fin has been destroyed, and must pass
        // over it without throwing.
        vehicle.SetGravityScale(0.5f);
        vehicle.SetCollisionlessLayer();
        Assert.Equal(0.5f, vehicle.rigid.GravityScale);
    }

    [Fact]
    public void AVehicleReplacedAsItIsAboutToBreakLeavesTheNextOneWhole()
    {
        var range = TestRange.RunUp(Driver, VehicleType.Scooter);
        range.Throw();
        Driver.Step(8);
        // Joints that can bear nothing would break in the next physics step. The restart follows
        // at once, with no step between, so the vehicle is replaced while its crash is still due.
        Array.ForEach(range.Vehicle!.joints, joint => joint.BreakForce = 0);
        range.Restart();
        Assert.False(range.Vehicle.isCrushed);
    }

    [Theory]
    [InlineData(VehicleType.Racing, 1.1f, 1, 1)]
    [InlineData(VehicleType.ZombieCar, 1, 0.7f, 1)]
    [InlineData(VehicleType.UFO, 1, 1, 2)]
    public void ABonusLastsAsLongAsItsVehicle(VehicleType type, float coins, float brittleness, float birds)
    {
        var range = TestRange.RunUp(Driver, type);
        range.Restart();
        Assert.Equal((coins, brittleness, birds), (Round.coinAdditon, PlayerBodyPatr.fractureFactor, Bird.scoreFactor));
        Round.RecordedPosture(vehicleType: VehicleType.None);
        range.Restart();
        // The fracture and bird factors are static and would outlive the vehicle, so a restart on
        // foot has to bring them back to 1.
        Assert.Equal((1f, 1f, 1f), (Round.coinAdditon, PlayerBodyPatr.fractureFactor, Bird.scoreFactor));
    }

    [Theory]
    [InlineData(VehicleType.Racing)]
    [InlineData(VehicleType.Skateboard)]
    [InlineData(VehicleType.Motorcycle)]
    [InlineData(VehicleType.BombCart)]
    public void AMoveDoesWhatItPromises(VehicleType type)
    {
        var range = TestRange.RunUp(Driver, type);
        var vehicle = range.Vehicle!;
        // Lifts the vehicle clear of the ground, so that the move is judged in the air.
        vehicle.Node.Position += Vec2.Up * 30;
        range.Throw();
        Driver.Play(0.5f);
        var before = vehicle.rigid.Velocity;
        vehicle.Node.Get<VehicleSkillBase>().Skill();
        Driver.Step(2);
        // The last arm serves BombCart, the one type in the data that isn't named above it. Racing
        // is asked for 1.9 times its former speed, which leaves room for what the two steps take
        // away.
        Assert.True(type switch
        {
            VehicleType.Racing => vehicle.rigid.Velocity.X > 1.9f * before.X,
            VehicleType.Skateboard => vehicle.rigid.Velocity.Y == 0,
            VehicleType.Motorcycle =>
                !vehicle.constantForce2d.Enabled && vehicle.joints.All(joint => joint.BreakForce == 1_000_000),
            _ => vehicle.isCrushed,
        });
    }

    /// <summary>
    /// Measures the bend from the middle of the bone's range and allows 20 degrees beyond either
    /// end. A bone with limits of -10 and 90 has its middle at 40 and half a range of 50, so it
    /// passes while it is less than 70 from 40, which is between -30 and 110.
    /// </summary>
    private static void AssertAnatomical(Hinge hinge)
    {
        const float Give = 20;
        var bone = Skeleton.Bones[(int)hinge.Node.Get<PlayerBodyPatr>().type];
        var fromMiddle = MathF.Abs(Maths.TurnBetween((bone.Min + bone.Max) / 2, hinge.Node.LocalAngle));
        Assert.True(fromMiddle < (bone.Max - bone.Min) / 2 + Give, $"{hinge} is bent to {hinge.Node.LocalAngle}");
    }
}
