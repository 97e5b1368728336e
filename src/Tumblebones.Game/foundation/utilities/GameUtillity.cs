namespace Tumblebones.Game;

/// <summary>Helpers that map objects and screens share.</summary>
public static class GameUtillity
{
    private static Material? grayMaterial;

    /// <summary>From pixels to canvas units.</summary>
    public static Vec2 SceneToCanvasPoint(Vec2 screenPoint) =>
        new(screenPoint.X * UIManager.instance.widthRate, screenPoint.Y * UIManager.instance.heightRate);

    public static Vec2 CanvasToScenePoint(Vec2 anchoredPosition) =>
        new(anchoredPosition.X / UIManager.instance.widthRate, anchoredPosition.Y / UIManager.instance.heightRate);

    /// <summary>Gives the look of something that cannot be used; clearing the graphic's material undoes it.</summary>
    public static void Graying(UiGraphic graphic) => graphic.material = grayMaterial ??= Material.Load("Grey");

    public static BodyType GetBodyType(string name) => (BodyType)Array.IndexOf(Definition.BodyParts, name);

    public static string? GetBodyName(BodyType type) => Definition.BodyParts.ElementAtOrDefault((int)type);

    public static Vec2 CalcExplosionForce(Vec2 explosionPos, Vec2 targetPos, float radius, float force)
    {
        Vec2 offset = targetPos - explosionPos;
        float nearness = 1 - offset.Length / radius;
        return offset * (force * 0.25f + nearness * nearness * force * 0.75f);
    }
}
