/*
 * Turns a hard contact or another blast into the shared explosion of the base class, and passes it
 * on to other bombs. The static notActiveBombs holds a bomb from OnCreate until it explodes or is
 * destroyed; ChainExplosion walks that list, and ResetState puts exploded bombs back. Activate
 * lets the body move and ResetState freezes it again. Copies from a generator start through
 * GeneratorInit, which places them itself.
 */
namespace Tumblebones.Game;

/// <summary>Explodes when it is hit hard enough, and sets off its neighbours a moment later.</summary>
public class Bomb : ExplosibilityObject, IDroppableObject
{
    private const float BaseForce = 225;
    private const float BaseThreshold = 100;
    private const float FallingVelocity = 1.5f;
    private const float ChainDelay = 0.35f;
    private const int PreloadedEffects = 5;

    private static readonly List<Bomb> notActiveBombs = [];
    private static readonly MapTaskType[] Detonations = [MapTaskType.DetonateBmob, MapTaskType.DetonateAllBmob];

    private TransformReset reset = null!;
    private Routine? delayedExplosionCorou;

    public override SceneObjectType type => Node.Name.Contains("BombBales") ? SceneObjectType.BombBales : SceneObjectType.Bomb;
    public bool isGeneratorTarget { get; set; }

    /// <summary>The extent that a neighbour's blast must touch.</summary>
    public Vec2 size { get; private set; }

    protected override ReadOnlySpan<MapTaskType> DetonationTasks => Detonations;

    /// <summary>Sets off, or only shoves, every unexploded bomb that a blast touches.</summary>
    public static void ChainExplosion(Vec2 position, float radius, float force)
    {
        foreach (var bomb in notActiveBombs.ToArray())
        {
            var place = bomb.Node.Position;
            if (!bomb.Node.IsRunning || !MathUtility.CrossCircleAndRectangle(position, radius, CentredAt(place, bomb.size)))
            {
                continue;
            }

            var impulse = CalcExplosionForce(position, place, radius, force);
            // A tracking missile of force 50 gives between 37.5 and 50 here, which only shoves a
            // bomb with a threshold of 1 (limit 100) but sets off one with 0.1 (limit 10).
            if (impulse.Length > bomb.explosionThreshold * BaseThreshold)
            {
                bomb.ExplodeSoon();
            }
            else
            {
                bomb.rigid.Velocity += impulse / bomb.rigid.Mass;
            }
        }
    }

    public override void Activate()
    {
        rigid.Kind = BodyKind.Dynamic;
        var extent = Node.Get<BoxShape>().Size * Node.LocalScale.XY;
        // A mirrored node has a negative scale, which would otherwise give a negative extent.
        size = new Vec2(MathF.Abs(extent.X), MathF.Abs(extent.Y));
        if (!isGeneratorTarget)
        {
            reset.Record();
        }
    }

    public override void ResetState()
    {
        if (!isGeneratorTarget)
        {
            reset.Reset();
        }

        // Only exploded bombs have left the list, so adding just those keeps it free of
        // duplicates. An exploded copy from a generator stays hidden until GeneratorInit shows it.
        if (isExploded)
        {
            notActiveBombs.Add(this);
            Node.Active |= !isGeneratorTarget;
        }

        isExploded = false;
        delayedExplosionCorou?.Stop();
        rigid.Kind = BodyKind.Static;
    }

    public override void Explosion(float force)
    {
        // The base makes the same test, but its return would not keep the lines below from running
        // a second time.
        if (isExploded)
        {
            return;
        }

        base.Explosion(force);
        rigid.Kind = BodyKind.Static;
        // The bomb must leave the list before ChainExplosion, or it would be found within its own
        // blast.
        notActiveBombs.Remove(this);
        Node.Active = false;

        // The base force is applied a second time on purpose: one bomb always sets off the next.
        ChainExplosion(Node.Position, explosionRadius * MathF.Abs(Node.LocalScale.X), force * BaseForce);
    }

    public void GeneratorInit(Vec2 position, float speed, float force, float torque)
    {
        // Set first, because ResetState and Activate both read it and would otherwise restore and
        // record a transform.
        isGeneratorTarget = true;
        Node.Active = true;
        ResetState();
        Activate();
        (Node.Position3, Node.Angles) = (position.WithZ(0), Vec3.Zero);
        this.force = force;
        rigid.GravityScale = speed * FallingVelocity;
        rigid.AddTorque(Dice.Value * torque);
    }

    protected override void OnCreate()
    {
        rigid.Kind = BodyKind.Static;
        reset = new TransformReset(Node).Record();
        notActiveBombs.Add(this);
        PreloadEffect(PreloadedEffects);
    }

    protected override void OnDestroy()
    {
        // The list is static and would otherwise keep hold of the destroyed bomb.
        notActiveBombs.Remove(this);
        base.OnDestroy();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (IsSetOffBy(contact, BaseThreshold))
        {
            Explosion(force * BaseForce);
        }
    }

    private void ExplodeSoon()
    {
        // A fuse that is already burning is not restarted, so a second blast cannot put the
        // explosion off. A row of three bombs goes off at about 0, 0.35 and 0.7 seconds.
        if (delayedExplosionCorou is not { IsRunning: true })
        {
            delayedExplosionCorou = After(ChainDelay, () => Explosion(force * BaseForce));
        }
    }
}
