namespace Tumblebones.Game;

/// <summary>A circular saw. Every limb that touches it scores, and drags the ragdoll further along the rim.</summary>
public sealed class Saw : RotaryObject
{
    private const float BaseForce = 7.5f;

    [SceneEditorFloat(0.5f, 2, "力量")]
    public float force = 1;

    [SceneEditorFloat(0.5f, 2.5f, "旋转速度", sort = 1)]
    public float rotationSpeed = 1;

    public Node blade = null!;
    public Node effect = null!;

    private float placedAngle;

    public override SceneObjectType type => SceneObjectType.Saw;

    public override void Activate() => placedAngle = Node.Angle;

    public override void ResetState()
    {
        base.ResetState();
        Node.Angle = placedAngle;
    }

    // While the map is edited only the picture turns, because the saw's own pose is what gets saved.
    protected override void OnFrame() => Turn(IsEditing ? blade : Node, rotationSpeed);

    protected override void OnContactBegin(Contact contact)
    {
        if (!Round.isActiva || !contact.IsPlayer())
        {
            return;
        }

        FxManager.instance.ShowFx(effect, contact.Point);
        Throw(Player.trans.Position - Node.Position, force * BaseForce, MapTaskType.Saw);
    }
}
