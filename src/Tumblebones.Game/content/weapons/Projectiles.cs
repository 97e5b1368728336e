namespace Tumblebones.Game;

/// <summary>What things that are shot at the player have in common.</summary>
public static class Projectiles
{
    /// <summary>Pushes the whole figure and breaks the part that was touched.</summary>
    public static void Strike(Collider part, Vec2 push, float fractureForce)
    {
        GameplayManager.instance.playerPhysics.AddVelocity(push);
        part.Node.TryGet<PlayerBodyPatr>()?.Fracture(fractureForce);
    }
}
