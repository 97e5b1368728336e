/*
 * Drives the body along x in each physics step and ends in the base explosion, after which the
 * node is hidden. Activate stores the starting place, so it has to run before ResetState can send
 * the rocket back there. A rocket from a generator starts through GeneratorInit, which combines
 * both calls. The goal, a contact and the blast area all lead to Explosion, and isExploded in the
 * base lets only the first of them set off a blast.
 */
namespace Tumblebones.Game;

/// <summary>Flies level, and explodes at its goal, on a hard impact, or when anything enters its blast area.</summary>
public sealed class Rocket : ExplosibilityObject, IMovableObject
{
    private const float SpeedBase = 500;
    private const float BaseForce = 75;
    private const float BaseThreshold = 50;
    private const int PreloadedEffects = 3;

    public float speed = 1;

    /// <summary>A world x.</summary>
    public float targetX;

    public CollisionArea explosionArea = null!;

    private Vec3 origin;

    public override SceneObjectType type => SceneObjectType.Rocket;
    public bool isGeneratorTarget { get; set; }

    public override void Activate()
    {
        origin = Node.Position3;
        Node.SetScaleX(origin.X < targetX);
    }

    public override void ResetState()
    {
        isExploded = false;
        Node.Position3 = origin;
        rigid.Stop();
        Node.Active |= !isGeneratorTarget;
    }

    public void GeneratorInit(float speed, float targetX)
    {
        (isGeneratorTarget, this.speed, this.targetX) = (true, speed, targetX);
        // Clears isExploded for reuse, but also moves the node to the old origin. The next line
        // replaces that place, and only then may Activate record the new origin and mirror the
        // fresh scale.
        ResetState();
        (Node.LocalPosition3, Node.LocalAngles, Node.LocalScale) = (Vec3.Zero, Vec3.Zero, Vec3.One);
        Activate();
    }

    public override void Explosion(float force)
    {
        base.Explosion(force);
        Node.Active = false;
    }

    public override void OnSceneEditSelected()
    {
        if (isGeneratorTarget && Node.FindAbove<MovableObjectGenerator>() is { } generator)
        {
            EditorManager.instance.SelectTarget(generator.Node);
        }
        else
        {
            base.OnSceneEditSelected();
        }
    }

    public void OnExplosionAreaEnter(Collider other)
    {
        if (Round.isActiva)
        {
            Explosion(force * BaseForce);
        }
    }

    protected override void OnCreate()
    {
        PreloadEffect(PreloadedEffects);
        explosionArea.onTriggerEnter += OnExplosionAreaEnter;
    }

    protected override void OnPhysicsStep()
    {
        if (IsEditing)
        {
            return;
        }

        // A speed of 1 and a step of 0.02 seconds give 10. The whole vector is set anew in each
        // step, y included, so that gravity or a knock cannot bend the flight for long.
        var velocity = speed * SpeedBase * Clock.Step;
        var way = targetX - Node.Position.X;
        rigid.Velocity = new Vec2(way > 0 ? velocity : -velocity, 0);
        if (MathF.Abs(way) <= velocity)
        {
            Explosion(force * BaseForce);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (IsSetOffBy(contact, BaseThreshold))
        {
            Explosion(force * BaseForce);
        }
    }
}
