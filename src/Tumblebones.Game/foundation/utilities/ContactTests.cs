namespace Tumblebones.Game;

/// <summary>Tells whose collider it is, or whom a contact is with.</summary>
public static class ContactTests
{
    public static bool IsPlayer(this Collider collider) => collider.Node.Tag == Definition.playerTag;
    public static bool IsPlayer(this Contact contact) => contact.Other.IsPlayer();
    public static bool IsVehicle(this Collider collider) => collider.Node.Tag == Definition.vehicleTag;
    public static bool IsVehicle(this Contact contact) => contact.Other.IsVehicle();

    public static bool IsIntactVehicle(this Collider collider) =>
        collider.IsVehicle() && GameplayManager.instance.vehicle is { isCrushed: false };

    /// <summary>A body part, as opposed to the trigger around the whole figure.</summary>
    public static bool IsSolidPlayer(this Collider collider) => collider.IsPlayer() && !collider.IsTrigger;

    /// <summary>The ragdoll's one trigger, the circle round its root: the figure comes and goes once, not limb by limb.</summary>
    public static bool IsWholePlayer(this Collider collider) => collider.IsPlayer() && collider.IsTrigger;

    public static bool IsVehicleMainBody(this Collider collider) =>
        collider.IsVehicle() && collider.Node.TryGet<Vehicle>() is not null;
    public static bool IsVehicleMainBody(this Contact contact) =>
        contact.IsVehicle() && BodyNode(contact).TryGet<Vehicle>() is not null;

    public static bool IsPlayerPary(this Collider collider, BodyType type) =>
        collider.IsPlayer() && collider.Node.TryGet<PlayerBodyPatr>()?.type == type;

    public static bool IsPlayerPary(this Contact contact, BodyType type) =>
        contact.IsPlayer() && BodyNode(contact).TryGet<PlayerBodyPatr>()?.type == type;

    private static Node BodyNode(Contact contact) => contact.Other.Body?.Node ?? contact.Other.Node;
}
