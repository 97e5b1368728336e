/*
 * Moves the column between MinY and MaxY in OnFrame, with isRising as the direction that both
 * OnFrame and Strike change. A strike counts only on the way up and turns the column down at once,
 * so one rise throws the player at most once. Activate and ResetState do nothing, so the motion
 * carries on from one try to the next.
 */
namespace Tumblebones.Game;

/// <summary>A piston that rises and falls without end, even in the editor, and hurls a player that it rises into.</summary>
public sealed class ImpactColumn : SceneObjectBase
{
    public const float MinY = -1.5f;

    private const float MaxY = 2.6f;
    private const float BaseForce = 75;
    private const float BaseSpeed = 7.5f;

    [SceneEditorFloat(0.5f, 2, "力量")]
    public float force;

    [SceneEditorFloat(0.5f, 2, "速度", sort = 1)]
    public float speed;

    public Node column = null!;

    /// <summary>The cap. The player is thrown the way it faces.</summary>
    public CollisionArea impactArea = null!;

    public Node effect = null!;
    public SoundItem? sound;

    public bool isRising { get; private set; }

    public override SceneObjectType type => SceneObjectType.ImpactColumn;

    private float targetY => isRising ? MaxY : MinY;

    public override void Activate() { }
    public override void ResetState() { }

    protected override void OnCreate()
    {
        isRising = false;
        impactArea.onCollisionEnter += Strike;
    }

    protected override void OnFrame()
    {
        var y = column.LocalPosition.Y + (isRising ? 1 : -1) * Clock.Delta * speed * BaseSpeed;
        // As a negated range this also catches NaN, which is then put back on the limit.
        if (y is not (>= MinY and <= MaxY))
        {
            // targetY depends on isRising, so it has to be read before the flip below.
            y = targetY;
            if (isRising && sound is not null)
            {
                PlaySound(sound);
            }

            isRising = !isRising;
        }

        column.LocalPosition = column.LocalPosition with { Y = y };
    }

    private void Strike(Contact contact)
    {
        if (!Round.isActiva || !isRising || !contact.IsPlayer())
        {
            return;
        }

        isRising = false;
        // Unit removes any scale in the matrix, so the speed is force * 75 alone.
        Player.SetVelocity(impactArea.Node.Matrix.Vector(Vec2.Up).Unit * force * BaseForce);
        FxManager.instance.ShowFx(effect, contact.Point, 0);
        ReportHit();
    }
}
