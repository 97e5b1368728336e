/*
 * Sends each vehicle off at full charge on OuterSpace_1 and checks that its rider is still seated
 * and its tilt under 45 degrees at the end of the run-up.
 */
namespace Tumblebones.Tests.Maps;

public sealed class OuterSpaceTests : EngineTest
{
    [Fact]
    public void NoVehicleRearsOverOnTheRunUpInLowGravity()
    {
        Driver.BootInto("OuterSpace_1");
        var round = GameplayManager.instance;
        Assert.All(Enum.GetValues<VehicleType>().Except([VehicleType.None]), type =>
        {
            round.RecordedPosture(null, type, 0);
            round.Restart();
            Driver.Step(2);
            RouteShots.Depart(1);
            // Fetched after the restart, so that it is this round's vehicle.
            var vehicle = round.vehicle!;
            // Running out of time is no failure in itself; the assertion below judges the state
            // reached.
            Driver.TryWaitUntil(() => vehicle.isCrushed || vehicle.Node.Position.X > round.map.characterPos.X, 8);
            Assert.True(round.playerPhysics.isConnectingVehicle && MathF.Abs(vehicle.rigid.Rotation) < 45,
                $"{type} is at {vehicle.Node.Position}, turned by {vehicle.rigid.Rotation}");
        });
    }
}
