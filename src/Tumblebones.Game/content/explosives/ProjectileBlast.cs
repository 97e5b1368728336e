namespace Tumblebones.Game;

/// <summary>The blast of a projectile that is no scene object. It sets off bombs, and spares a vehicle without a rider.</summary>
public static class ProjectileBlast
{
    /// <summary>Hides the projectile and blows it up where it is.</summary>
    public static void SetOff(
        Node projectile, Node effect, float explosionRadius, float force, SceneObjectType type, MapTaskType task)
    {
        projectile.Active = false;
        var radius = 2 * explosionRadius * MathF.Abs(projectile.WorldScale.X);
        ExplosibilityObject.ShowBlast(projectile, effect, radius);
        Bomb.ChainExplosion(projectile.Position, radius, force);
        if (ExplosibilityObject.BlastPlayer(projectile.Position, radius, force))
        {
            Hits.Report(type, task);
        }
    }
}
