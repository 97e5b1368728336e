/*
 * Swells the head for a time, makes it heavy, then shrinks it again. Skill starts the Swell
 * routine, which drives Grow and Resize frame by frame and finishes in Reset; move is non-null
 * until then. The routine counts timer down, and Stop ends the heavy phase by zeroing it. Land
 * answers the head's contacts with the ground separately from the routine.
 */
namespace Tumblebones.Game;

/// <summary>A big heavy head that stops the rise and drags the character down.</summary>
public sealed class PandaManSkill : PlayerSkillBase
{
    private const float BigFace = 1.5f;
    private const float BoneToFace = 0.5f;
    private const float GrowTime = 0.25f;

    public float duration;
    public float gravityScale;
    public Node expression = null!;
    public Node skill = null!;
    public Node face = null!;
    public Body head = null!;
    public CollisionArea headCollider = null!;
    public Node enlargeFx = null!;
    public Node narrowFx = null!;
    public Node landFx = null!;
    public SoundItem sound = null!;
    public SoundItem landSound = null!;

    [Transient] private Routine? move;
    private (float Radius, Vec2 Offset) normalSkull;
    private float timer;

    private Node headBone => Player.bodyPatrs[BodyType.Head].fracture;

    public override void Skill()
    {
        if (move is not null)
        {
            // Comes before the face is swapped, since Reset brings the normal expression back; it
            // also stops the old routine, so that two never resize the head at once.
            Reset();
        }

        expression.Active = false;
        skill.Active = true;
        AudioManager.instance.PlaySound(sound);
        move = Run(Swell());
    }

    /// <summary>
    /// The head still shrinks smoothly, from whatever size it had reached.
    /// </summary>
    public override void Stop() => timer = 0;

    protected override void OnCreate()
    {
        var skull = head.Node.Get<CircleShape>();
        normalSkull = (skull.Radius, skull.Offset);
        headCollider.onCollisionEnter += Land;
    }

    private IEnumerator<Wait> Swell()
    {
        var velocity = Player.rigid.Velocity;
        // Cancels a rise but keeps a fall: a Y of 8 becomes 0, while -5 stays.
        Player.SetVelocity(velocity with { Y = MathF.Min(velocity.Y, 0) });
        ShowLoose(enlargeFx, face.Position);
        head.GravityScale = gravityScale;
        var growth = 0f;
        for (timer = duration; timer > 0; timer -= Clock.Delta)
        {
            growth = Grow(growth, 1);
            yield return Wait.Frame;
        }

        RestoreWeight();
        ShowLoose(narrowFx, face.Position);
        while (growth > 0)
        {
            growth = Grow(growth, 0);
            yield return Wait.Frame;
        }

        Reset();
    }

    /// <summary>One frame's growing or shrinking; 0 is the normal head and 1 the big one.</summary>
    private float Grow(float growth, float target)
    {
        // A full change takes 0.25 seconds: a frame of 0.05 moves growth by 0.2, and from 0 to 0.2
        // the scale goes from 1 to 1.1.
        growth = Maths.MoveTowards(growth, target, Clock.Delta / GrowTime);
        Resize(Maths.Lerp(1, BigFace, growth));
        return growth;
    }

    /// <summary>
    /// Scales from the skull measured in OnCreate, not from its present size, so that repeated
    /// calls do not compound. The head bone is kept at half the face's scale: 0.5 at rest, 0.75 at
    /// full size.
    /// </summary>
    private void Resize(float scale)
    {
        var skull = head.Node.Get<CircleShape>();
        (skull.Radius, skull.Offset) = (normalSkull.Radius * scale, normalSkull.Offset * scale);
        face.LocalScale = new Vec3(scale, scale, 1);
        headBone.LocalScale = new Vec3(scale * BoneToFace, scale * BoneToFace, 1);
    }

    /// <summary>As heavy as the rest of the body again, which is lighter under water and in space.</summary>
    private void RestoreWeight() => head.GravityScale = Player.rigid.GravityScale;

    private void Reset()
    {
        move?.Stop();
        move = null;
        timer = 0;
        expression.Active = true;
        skill.Active = false;
        Resize(1);
        enlargeFx.Active = narrowFx.Active = landFx.Active = false;
        RestoreWeight();
    }

    private void Land(Contact contact)
    {
        // Contacts are ignored while the landing effect is on; Reset switches it off.
        if (landFx.Active || contact.Other.Node.Layer != Definition.groundLayer)
        {
            return;
        }

        if (move is not null)
        {
            AudioManager.instance.PlaySound(landSound);
        }

        ShowLoose(landFx, face.Position, face.Angle);
    }
}
