namespace Tumblebones.Game;

/// <summary>Helpers that map objects and screens share.</summary>
public static class GameUtillity
{
    public static BodyType GetBodyType(string name) => (BodyType)Array.IndexOf(Definition.BodyParts, name);

    public static string? GetBodyName(BodyType type) => Definition.BodyParts.ElementAtOrDefault((int)type);

    public static Vec2 CalcExplosionForce(Vec2 explosionPos, Vec2 targetPos, float radius, float force)
    {
        Vec2 offset = targetPos - explosionPos;
        float nearness = 1 - offset.Length / radius;
        return offset * (force * 0.25f + nearness * nearness * force * 0.75f);
    }
}
