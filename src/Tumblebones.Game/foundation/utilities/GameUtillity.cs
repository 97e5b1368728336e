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
        var offset = targetPos - explosionPos;
        var nearness = 1 - offset.Length / radius;
        return offset * (force * 0.25f + nearness * nearness * force * 0.75f);
    }

    /// <summary>The marked members of a scene object's class, in stored order.</summary>
    public static SceneEditorAttributeItem[] GetSceneEditorAttributes(Type type) => SceneEditorAttributeItem.AllOf(type);

    /// <summary>Knocks a body up and away from what hit it.</summary>
    public static void SetHitForceByCollision(Body body, Contact contact)
    {
        body.Kind = BodyKind.Dynamic;
        body.Velocity = new Vec2((body.Node.Position.X - (contact.Other.Body?.Node ?? contact.Other.Node).Position.X) * 2, 10);
        body.AngularVelocity = 200;
    }

    /// <summary>Knocks a body away from a collider, the harder the faster that one moves.</summary>
    public static void SetHitForceByCollider(Body body, Collider collider)
    {
        var direction = (body.Node.Position - collider.Node.Position).Unit;
        var velocity = direction * (collider.Body?.Velocity.Length ?? 0) * 0.75f + Vec2.Up * 5;
        body.Kind = BodyKind.Dynamic;
        body.Velocity = velocity;
        body.AngularVelocity = MathF.Min(300, 5 * velocity.Length) + 150;
    }

    public static void HideAfterOutOfView(Node node)
    {
        if (!GameplayManager.instance.gameCamera.IsInRange(node.Position.X, node.Position.Y))
        {
            node.Active = false;
        }
    }

    /// <summary>
    /// Goes by what the camera shows now, where <see cref="HideAfterOutOfView"/> goes by all that it can reach.
    /// </summary>
    public static void HideWhenUnseen(Node node)
    {
        if (!GameplayManager.instance.gameCamera.IsInView(node.Position.X, node.Position.Y))
        {
            node.Active = false;
        }
    }

    public static void HideAfterOutOfMap(Node node)
    {
        if (!GameplayManager.instance.map.IsInMapWithoutTop(node.Position.X, node.Position.Y, extraDis: 5))
        {
            node.Active = false;
        }
    }
}
