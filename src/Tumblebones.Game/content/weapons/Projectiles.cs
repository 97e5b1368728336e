namespace Tumblebones.Game;

/// <summary>What things that are shot at the player have in common.</summary>
public static class Projectiles
{
    /// <summary>A body part, as opposed to the trigger around the whole figure.</summary>
    public static bool IsSolidPlayer(this Collider collider) => collider.IsPlayer() && !collider.IsTrigger;

    /// <summary>Pushes the whole figure and breaks the part that was touched.</summary>
    public static void Strike(Collider part, Vec2 push, float fractureForce)
    {
        GameplayManager.instance.playerPhysics.AddVelocity(push);
        part.Node.TryGet<PlayerBodyPatr>()?.Fracture(fractureForce);
    }
}
