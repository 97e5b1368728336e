/*
 * Serves both birds placed in a map and birds made by a generator, told apart by
 * isGeneratorTarget. Placed ones use the base class's start and reset, while generated ones are
 * set going by GeneratorInit. Two areas drive the reactions: scareArea shows the scared face for a
 * while, and hitArea ends the flight, slows the player and, if the player struck, scores.
 */
namespace Tumblebones.Game;

/// <summary>Flies to and fro, takes fright at the player, and bursts into feathers when any body flies through it.</summary>
public sealed class Bird : DriftingCreature, IMovableObject
{
    private const float ScaredShowDuration = 1.5f;
    private const float Braking = 0.1f;

    public Node idea = null!;
    public Node scared = null!;
    public Node dead = null!;
    public CollisionArea hitArea = null!;
    public CollisionArea scareArea = null!;

    private float scareTimer;

    /// <summary>Multiplies the points for striking a bird; the saucer raises it while it exists.</summary>
    public static float scoreFactor { get; set; } = 1;

    public bool isGeneratorTarget { get; set; }
    public override SceneObjectType type => SceneObjectType.Bird;

    protected override float BobHeight => 0.7f;

    public override void ResetState()
    {
        scareTimer = 0;
        ShowFace(idea);
        if (isGeneratorTarget)
        {
            Revive();
        }
        else
        {
            base.ResetState();
        }
    }

    public void GeneratorInit(float speed, float targetX)
    {
        (isGeneratorTarget, this.speed, endX) = (true, speed, targetX);
        ResetState();
        (Node.LocalPosition3, Node.LocalAngles, Node.LocalScale) = (Vec3.Zero, Vec3.Zero, Vec3.One);
        Activate();
    }

    /// <summary>
    /// Selecting a generated bird selects its parent instead, since the bird itself isn't placed by
    /// hand.
    /// </summary>
    public override void OnSceneEditSelected()
    {
        if (isGeneratorTarget)
        {
            EditorManager.instance.SelectTarget(Node.Parent);
        }
        else
        {
            base.OnSceneEditSelected();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hitArea.onTriggerEnter += OnHit;
        scareArea.onTriggerEnter += OnScared;
    }

    protected override void OnStart()
    {
        if (!isGeneratorTarget)
        {
            base.OnStart();
        }
    }

    protected override void Live()
    {
        base.Live();
        if (scareTimer <= 0)
        {
            return;
        }

        // Runs down once a frame; the usual face returns on the frame that reaches zero.
        scareTimer -= Clock.Delta;
        if (scareTimer <= 0)
        {
            ShowFace(idea);
        }
    }

    protected override void OnMovedToTarget(bool isEnd, bool isLeftToRight)
    {
        // Only a generated bird whose parent generator has a negative count vanishes at its
        // target; for others nothing happens here.
        if (!isGeneratorTarget || Node.Parent?.TryGet<MovableObjectGenerator>() is not { count: < 0 })
        {
            return;
        }

        Node.Active = false;
        FxManager.instance.ShowFx(effect, Node.Position, Node.Angle);
    }

    private void OnScared(Collider other)
    {
        if (isDead || !other.IsPlayer())
        {
            return;
        }

        // A new fright restarts the 1.5 seconds and doesn't add to them.
        scareTimer = ScaredShowDuration;
        ShowFace(scared);
    }

    private void OnHit(Collider other)
    {
        if (other.IsTrigger || other.Body is null || isDead || !Round.isActiva)
        {
            return;
        }

        ShowFace(dead);
        // The player is slowed whichever body struck the bird; tasks and points below are for the
        // player's own hits.
        Player.Slow(Braking);
        KnockAway(other);
        if (!other.IsPlayer())
        {
            return;
        }

        // Test flights in the editor leave tasks and the saved count alone, but still score.
        if (!Round.isInEditorScene)
        {
            Hits.CountTask(MapTaskType.Bird);
            Hits.CountTask(MapTaskType.AllBird);
            GameSave.AddInt("BirdHit", 1);
        }

        // Rounded up, so a product of 7.5 gives 8 points.
        Round.playerGameData.AddScore((int)MathF.Ceiling(scoreFactor * Definition.SceneObjectScore));
        SendTriggerEvent();
    }

    /// <summary>
    /// Exactly one of the three faces is active after each call.
    /// </summary>
    private void ShowFace(Node face) => (idea.Active, scared.Active, dead.Active) = (face == idea, face == scared, face == dead);
}
