/*
 * Tries out a departure step by step on the round's figure and vehicle. Adopt must run before
 * OnStart, which makes the figure kinematic and points the camera at it.
 */
namespace Tumblebones.Game;

/// <summary>A jumps, S seats the figure, D starts the vehicle and F launches the rider.</summary>
public sealed class MapTest : KeyboardDriver
{
    public float force;
    public Vec2 dir;
    public int postureIndex;
    [Transient] public PlayerPhysics pp = null!;
    [Transient] public GameCamera cam = null!;

    public override void Adopt(GameplayManager round) => (pp, cam) = (round.playerPhysics, round.gameCamera);

    protected override void OnStart()
    {
        pp.ActivateKinematicPhysics();
        cam.SetTarget(pp.Node);
        cam.SetMap(Round.map);
        Round.gameCamera.SetCameraMode(CameraMode.Pan);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.A))
        {
            // The length of dir counts: (0, 2) with a force of 5 gives (0, 10).
            pp.Jump(dir * force);
        }

        if (Input.WasPressed(Key.S))
        {
            Seat(postureIndex);
        }

        if (Input.WasPressed(Key.D))
        {
            // Does nothing while the round has no vehicle.
            Round.vehicle?.StartUp(1);
        }

        if (Input.WasPressed(Key.F))
        {
            Round.playerPhysics.Launch();
        }
    }
}
