namespace Tumblebones.Game;

/// <summary>Sucks in or drives off what is in front of it. Its zone points at the device.</summary>
public sealed class ForceDevice : DirectedField
{
    public bool isSuction;

    [SceneEditorFloat(0.5f, 2, "力量")]
    public float force = 1;

    /// <summary>Despite the name, true faces left.</summary>
    [SceneEditorBool("方向", "左", "右", sort = 1)]
    public bool toRight { get => FacesLeft; set => SetDirection(value); }

    public override SceneObjectType type => isSuction ? SceneObjectType.SuctionDevice : SceneObjectType.RepulsionDevice;

    protected override float Push => FacingSign * (isSuction ? force : -force);
}
