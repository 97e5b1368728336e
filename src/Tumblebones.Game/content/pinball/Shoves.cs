namespace Tumblebones.Game;

/// <summary>How bumpers and flippers push what they touch.</summary>
public static class Shoves
{
    /// <summary>Pushes the whole ragdoll, a whole vehicle, or the one loose part of a wreck.</summary>
    public static void Shove(this Collider target, Vec2 force)
    {
        if (target.IsPlayer())
            GameplayManager.instance.playerPhysics.AddForce(force);
        else if (target.IsIntactVehicle())
            GameplayManager.instance.vehicle?.AddForce(force);
        else if (target.IsVehicle())
            target.Body?.AddForce(force);
    }
}
