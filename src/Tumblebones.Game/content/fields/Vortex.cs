namespace Tumblebones.Game;

/// <summary>A whirl that sweeps whatever enters it out on the side that it faces.</summary>
public sealed class Vortex : DirectedField
{
    [SceneEditorFloat(0.5f, 2, "加速系数")]
    public float force = 1;

    [SceneEditorBool("方向", "左", "右", sort = 1)]
    public bool toLeft { get => FacesLeft; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.Vortex;

    protected override float Push => FacingSign * force;
}
