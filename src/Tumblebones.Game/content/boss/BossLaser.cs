namespace Tumblebones.Game;

/// <summary>The spot that a beam of the boss strikes. It explodes each time that it is shown.</summary>
public sealed class BossLaser : ExplosibilityObject, IDroppableObject
{
    private const float BlastForce = 99;

    public override SceneObjectType type => SceneObjectType.BossAttack;
    public bool isGeneratorTarget { get; set; }

    // The boss's animation shows and hides it, so there is nothing to arm, reset or hand over.
    public override void Activate() { }
    public override void ResetState() { }
    public void GeneratorInit(Vec2 position, float speed, float force, float torque) { }

    public override void Explosion(float force)
    {
        var radius = BlastRadius;
        ShowBlast(Node, effect, radius);
        if (BlastPlayer(Node.Position, radius, force))
        {
            ReportHit(MapTaskType.Boss_Attack);
        }
    }

    protected override void OnEnable() => Explosion(BlastForce);
}
