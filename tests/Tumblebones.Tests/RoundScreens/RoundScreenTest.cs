namespace Tumblebones.Tests.RoundScreens;

/// <summary>A try on the first real map, worked through the shipped in-round screen.</summary>
public abstract class RoundScreenTest : EngineTest
{
    protected static GameplayUI Screen => Round.gameplayUI;

    /// <param name="author">Changes the map's record before its scene is loaded.</param>
    protected void Enter(Action<MapConfig>? author = null, VehicleType vehicle = VehicleType.None) =>
        Driver.EnterRound("City_1", vehicle: vehicle, prepare: () => author?.Invoke(Data.GetMapConfig(1)!));

    protected static void NeedScores(MapConfig map, int one, int two, int three) =>
        (map.oneStar, map.twoStar, map.threeStar) = (one, two, three);

    /// <summary>Starts a try and holds the figure still in it, so that only the test earns points.</summary>
    protected void JumpAndHover()
    {
        Driver.Charge();
        Round.playerPhysics.SetVelocity(Vec2.Zero);
        Round.playerPhysics.ActivateKinematicPhysics();
        Round.playerGameData.Enabled = false;
        Driver.WaitUntil(() => Screen.joystick.Node.Active);
        Driver.Step();
    }

    protected static void Fracture(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Round.onFractured?.Invoke(1500);
        }
    }
}
