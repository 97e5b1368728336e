namespace Tumblebones.Game;

/// <summary>The main menu's attract mode: one random ride after another.</summary>
public sealed class DisplayScene : Component
{
    /// <summary>Once in a while a vehicle survives the fall, and a seated figure never counts as at rest.</summary>
    private const float LongestRide = 15;

    public static DisplayScene? curTarget { get; private set; }

    public static void CreateCharacter()
    {
        if (!curTarget.IsAlive())
        {
            return;
        }

        // The last ride may still be waiting to launch, and would throw the new rider.
        curTarget.StopRoutines();
        curTarget.Run(Ride());
    }

    protected override void OnCreate() => curTarget = this;
    protected override void OnStart() => CreateCharacter();

    private static IEnumerator<Wait> Ride()
    {
        var round = GameplayManager.instance;
        var (character, vehicle, posture) = GameDataManager.instance.RandomCombination();
        round.SetPosture(character, vehicle == VehicleType.None ? VehicleType.ShoppingCart : vehicle, posture, false, true);
        round.gameCamera.SetCameraMode(CameraMode.Track);
        yield return Wait.Seconds(1);

        round.vehicle?.StartUp(Dice.Range(0.5f, 1));
        yield return Wait.Seconds(Dice.Value < 0.5f ? Dice.Range(1f, 3f) : LongestRide);
        if (round.vehicle is { isCrushed: false })
        {
            round.playerPhysics.Launch();
        }
    }
}
