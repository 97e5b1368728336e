namespace Tumblebones.Game;

/// <summary>A lane of rockets. The copies take its blast settings; the first rocket keeps those of its template.</summary>
public sealed class RocketGenerator : MovableObjectGenerator
{
    [SceneEditorFloat(0.5f, 1.5f, "爆炸力量", sort = 2)]
    public float force = 1;

    [SceneEditorFloat(0.01f, 1.5f, "触发爆炸力量", sort = 4)]
    public float explosionThreshold = 1;

    public override Node Create()
    {
        var copy = base.Create();
        var rocket = copy.Get<ExplosibilityObject>();
        (rocket.force, rocket.explosionThreshold) = (force, explosionThreshold);
        return copy;
    }
}
