namespace Tumblebones.Game;

/// <summary>Drives a steady current the way it points.</summary>
public sealed class UnderwaterFan : ForceField
{
    [SceneEditorFloat(0.5f, 2, "加速系数")]
    public float force = 1;

    public override SceneObjectType type => SceneObjectType.UnderwaterFan;

    protected override float Push => force;
}
