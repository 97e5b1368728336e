/*
 * Rides each vehicle at three forces in the menu's display scene, and expects every ride to give
 * way to another rider without earning anything.
 */
namespace Tumblebones.Tests.Menus;

public sealed class AttractTests : MenuTest
{
    [Fact]
    public void EveryRideEndsInACrashEvenUnlaunchedAndTheNextFollows()
    {
        Driver.EnterMenu();
        var endless = new List<string>();
        foreach (var vehicle in Enum.GetValues<VehicleType>().Except([VehicleType.None]))
        {
            foreach (var force in new[] { 0.5f, 0.75f, 1 })
            {
                // Stops the scene's own routines first, so that they do not interfere with the
                // ride set up here.
                DisplayScene.curTarget!.StopRoutines();
                var (character, _, posture) = Data.RandomCombination();
                Round.SetPosture(character, vehicle, posture, isRecord: false, isCameraTrack: true);
                Driver.Play(1);
                var rider = Round.playerTrans;
                Round.vehicle!.StartUp(force);

                // A changed player transform means that the next ride has begun. Stuck rides are
                // gathered, so that one run names them all.
                if (!Driver.TryWaitUntil(() => Round.playerTrans != rider, 45))
                {
                    endless.Add($"{vehicle} at {force}: {rider.Position}, seated: {Round.playerPhysics.isConnectingVehicle}");
                }
            }
        }

        Assert.True(endless.Count == 0, string.Join("\n", endless));
        Assert.Equal((0, 0), (Data.coin, Data.trophy));
    }
}
