namespace Tumblebones.Game;

/// <summary>Lends its <see cref="Wings"/> to a player who comes by.</summary>
public sealed class MechanicalWings : SceneObjectBase
{
    private const float Spacing = 1.8f;

    [SceneEditorFloat(0.5f, 1.5f, "飞行速度")]
    public float speed = 1;

    [SceneEditorFloat(1, 4, "持续时间", IsPositive = true)]
    public float duration = 2.5f;

    public Wings wings = null!;
    public CollisionArea trigger = null!;

    /// <summary>The time of the last use. A restart does not clear it.</summary>
    private Moment timer;

    public override SceneObjectType type => SceneObjectType.MechanicalWings;

    public override void Activate() { }
    public override void ResetState() => wings.ResetState();

    protected override void OnCreate() => trigger.onTriggerEnter += Lend;

    private void Lend(Collider other)
    {
        if (!Round.isActiva || !other.IsPlayer() || !timer.TryMark(duration))
        {
            return;
        }

        wings.Activate(speed, duration, Player.bodyCenter, Spacing);
    }
}
