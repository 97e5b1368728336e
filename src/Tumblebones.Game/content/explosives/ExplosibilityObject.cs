namespace Tumblebones.Game;

/// <summary>Something that blows up. The blast is the same for all; a subclass decides when, and how hard.</summary>
public abstract class ExplosibilityObject : SceneObjectBase
{
    private const float CharredSeconds = 3;

    [SceneEditorFloat(0.5f, 1.5f, "爆炸力量", sort = 0)]
    public float force;

    [SceneEditorFloat(1, 3, "爆炸范围", sort = 1)]
    public float explosionRadius = 2;

    [SceneEditorFloat(0.1f, 2.5f, "触发爆炸力量", sort = 2)]
    public float explosionThreshold = 1;

    /// <summary>Shown scaled to the blast's radius.</summary>
    public Node? effect;

    public bool isExploded { get; set; }
    public Body rigid => field ??= Node.Get<Body>();

    protected float BlastRadius => 2 * explosionRadius * MathF.Abs(Node.WorldScale.X);

    /// <summary>The task events that the explosion counts wherever the player is.</summary>
    protected virtual ReadOnlySpan<MapTaskType> DetonationTasks => [];

    private MapTaskType HitTask => type switch
    {
        SceneObjectType.Rocket => MapTaskType.Rocket,
        SceneObjectType.Bomb => MapTaskType.Bmob,
        SceneObjectType.Mine => MapTaskType.Mine,
        SceneObjectType.UnderwaterMine or SceneObjectType.WiredUnderwaterMine => MapTaskType.UnderwaterMine,
        SceneObjectType.ExplosionBalloon => MapTaskType.ExplosionBalloon,
        SceneObjectType.BossAttack => MapTaskType.Boss_Attack,
        _ => MapTaskType.None,
    };

    /// <summary>
    /// Straight away from the blast: the whole force within half the radius, three quarters from the radius on.
    /// </summary>
    public static Vec2 CalcExplosionForce(Vec2 explosionPos, Vec2 targetPos, float radius, float force)
    {
        var nearness = radius > 0 ? 1 - Maths.Clamp01(Vec2.Distance(targetPos, explosionPos) / radius) : 0;
        return (targetPos - explosionPos).Unit * (MathF.Min(nearness * nearness, 0.25f) + 0.75f) * force;
    }

    /// <summary>Throws and chars the player if a blast reaches that far, and says whether it did.</summary>
    public static bool BlastPlayer(Vec2 centre, float radius, float force)
    {
        var position = Player.Node.Position;
        if (Vec2.Distance(centre, position) >= radius + Player.playerSize)
        {
            return false;
        }

        if (Player.isConnectingVehicle)
        {
            Round.vehicle?.Crush();
        }

        Player.AddVelocity(CalcExplosionForce(centre, position, radius, force));
        Round.playerAppearance.ShowExplosion(CharredSeconds);
        return true;
    }

    /// <summary>The sound and the effect of a blast.</summary>
    public static void ShowBlast(Node source, Node? effect, float radius)
    {
        AudioManager.instance.PlaySoundAtPosition(SoundType.Explosion, source.Position);
        if (effect is not null)
        {
            FxManager.instance.ShowFx(effect, source.Position, source.Angle, Vec3.One * radius);
        }
    }

    public float CalcCollisionForce(Contact contact) =>
        contact.RelativeVelocity.Length * (rigid.Mass + (contact.Other.Body?.Mass ?? 0));

    /// <summary>Does nothing when the object has exploded since its last reset.</summary>
    public virtual void Explosion(float force)
    {
        if (isExploded)
        {
            return;
        }

        isExploded = true;

        var radius = BlastRadius;
        ShowBlast(Node, effect, radius);
        foreach (var task in DetonationTasks)
        {
            Hits.CountTask(task);
        }

        if (BlastPlayer(Node.Position, radius, force))
        {
            ReportHit(HitTask);
        }

        if (Round.vehicle is { } vehicle
            && MathUtility.CrossCircleAndRectangle(Node.Position, radius, CentredAt(vehicle.Node.Position, vehicle.size)))
        {
            vehicle.Crush();
            vehicle.AddForce(CalcExplosionForce(Node.Position, vehicle.Node.Position, radius, force));
        }
    }

    /// <summary>Whether a try is running and the impact reaches the object's threshold.</summary>
    protected bool IsSetOffBy(Contact contact, float baseThreshold) =>
        Round.isActiva && CalcCollisionForce(contact) >= explosionThreshold * baseThreshold;

    protected void PreloadEffect(int number)
    {
        if (effect is not null)
        {
            FxManager.instance.Preloading(effect, number);
        }
    }

    /// <summary>A rectangle in the form that the circle test takes: its centre in place of its corner.</summary>
    protected static Rect CentredAt(Vec2 centre, Vec2 size) => new(centre.X, centre.Y, size.X, size.Y);
}
