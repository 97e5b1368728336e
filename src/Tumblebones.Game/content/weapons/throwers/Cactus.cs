namespace Tumblebones.Game;

/// <summary>Solid to land on, and each of its thorns shoots at a player who crosses its line.</summary>
public sealed class Cactus : SceneObjectBase
{
    [SceneEditorFloat(0.5f, 2, "速度")]
    public float speed;

    [SceneEditorFloat(0.5f, 2, "力量")]
    public float force;

    public CactusThorn[] thorns = [];

    public override SceneObjectType type => SceneObjectType.Cactus;

    public override void Activate()
    {
        foreach (var thorn in thorns)
        {
            thorn.SetValue(speed, force);
        }

        Node.Layer = Definition.groundLayer;
    }

    public override void ResetState()
    {
        foreach (var thorn in thorns)
        {
            thorn.ResetState();
        }

        if (Round.isInEditorScene)
        {
            Node.Layer = Definition.sceneEditorLayer;
        }
    }
}
