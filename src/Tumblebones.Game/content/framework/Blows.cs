namespace Tumblebones.Game;

/// <summary>What an object can do to whoever it has touched.</summary>
public static class Blows
{
    /// <summary>The share of a punch that a vehicle gets, as a force.</summary>
    private const float VehicleShare = 0.1f;

    private static GameplayManager Round => GameplayManager.instance;

    /// <summary>Does nothing unless the collider is a body part.</summary>
    public static void Fracture(this Collider part, float force) => part.Node.TryGet<PlayerBodyPatr>()?.Fracture(force);

    /// <summary>Pushes the whole figure and breaks the part that was touched.</summary>
    public static void Strike(this Collider part, Vec2 push, float fractureForce)
    {
        Round.playerPhysics.AddVelocity(push);
        part.Fracture(fractureForce);
    }

    /// <summary>Sends the player flying or nudges a whole vehicle. False if the target is neither.</summary>
    public static bool TryPunch(this Collider target, Vec2 push)
    {
        if (target.IsPlayer())
        {
            Round.playerPhysics.AddVelocity(push);
        }
        else if (target.IsIntactVehicle())
        {
            Round.vehicle?.AddForce(push * VehicleShare);
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Pushes the whole ragdoll, a whole vehicle, or the one loose part of a wreck.</summary>
    public static void Shove(this Collider target, Vec2 force)
    {
        if (target.IsPlayer())
        {
            Round.playerPhysics.AddForce(force);
        }
        else if (target.IsIntactVehicle())
        {
            Round.vehicle?.AddForce(force);
        }
        else if (target.IsVehicle())
        {
            target.Body?.AddForce(force);
        }
    }
}
