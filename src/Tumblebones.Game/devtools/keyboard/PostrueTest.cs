/*
 * Tries out a posture on the vehicle, from seating to launch, with the start force set by a field.
 * Adopt must run before OnStart, which aims the camera at the figure.
 */
namespace Tumblebones.Game;

/// <summary>A seats the figure, S starts the vehicle, D lets go of it and F launches the rider.</summary>
public sealed class PostrueTest : KeyboardDriver
{
    public int posture;
    public float force;
    [Transient] public GameCamera gameCamera = null!;
    [Transient] public Vehicle vehicle = null!;
    [Transient] public PlayerPhysics player = null!;

    /// <summary>
    /// The vehicle is kept from this call on, so Round.vehicle must be set beforehand, as
    /// DevToolsLauncher does.
    /// </summary>
    public override void Adopt(GameplayManager round) =>
        (gameCamera, vehicle, player) = (round.gameCamera, round.vehicle!, round.playerPhysics);

    protected override void OnStart() => gameCamera.SetTarget(player.Node);

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.A))
        {
            Seat(posture);
        }

        if (Input.WasPressed(Key.S))
        {
            vehicle.StartUp(force);
        }

        if (Input.WasPressed(Key.D))
        {
            player.UnconnectVehicle();
        }

        if (Input.WasPressed(Key.F))
        {
            player.Launch();
        }
    }
}
