namespace Tumblebones.Game;

/// <summary>A part that can snap off. The first to go wrecks the vehicle, and each one scores.</summary>
public sealed class VehicleJoint : Component
{
    private const float SecondsToVanish = 1;

    public Node trans => Node;

    /// <summary>One of the part's joints has broken.</summary>
    public bool disintegrate { get; private set; }

    protected override void OnCreate() => Node.Layer = Definition.ignorePlayerLayer;

    protected override void OnJointBroken(Joint joint)
    {
        disintegrate = true;

        // A replaced vehicle lives until the end of its frame, and must not wreck the next one.
        if (GameplayManager.instance.vehicle is not { } vehicle || !Node.IsWithin(vehicle.Node))
        {
            return;
        }

        vehicle.Crush();
        GameplayManager.instance.playerGameData.vehicleDestroyTimes++;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!disintegrate || !contact.Other.IsPlayer())
        {
            return;
        }

        if (GameplayManager.instance.vehicle?.boom is { } boom)
        {
            Stage.Spawn(boom, Node).Active = true;
        }

        After(SecondsToVanish, DeleteMe);
    }

    private void DeleteMe() => Node.Destroy();
}
