namespace Tumblebones.Game;

/// <summary>A hidden passage that fades in and opens while the player is in it.</summary>
public sealed class SecretPath : MapPiece
{
    private const float FadeSpeed = 2.5f;

    /// <summary>Only shown: it is not added to the score.</summary>
    private const int ShownPoints = 250;

    public CollisionArea enterTrigger = null!;

    /// <summary>An inner area that keeps the passage open.</summary>
    public CollisionArea stayTrigger = null!;

    public Node content = null!;

    /// <summary>They block the passage while it is hidden.</summary>
    public Collider[] closeColliders = [];

    public SecretPathEvent? onEnter;
    public SecretPathEvent? onExit;

    [Transient]
    private List<SpriteView> srs = [];

    private bool isStaying;
    private float alpha;
    private float targetAlpha;

    protected override void OnCreate()
    {
        srs = Node.AllBelow<SpriteView>();
        enterTrigger.onTriggerEnter += OnEntered;
        enterTrigger.onTriggerExit += OnLeft;
        stayTrigger.onTriggerEnter += other => OnInnerAreaCrossed(other, isInside: true);
        stayTrigger.onTriggerExit += other => OnInnerAreaCrossed(other, isInside: false);
        content.Active = false;
    }

    protected override void OnFrame()
    {
        if (alpha == targetAlpha)
        {
            return;
        }

        alpha = Maths.MoveTowards(alpha, targetAlpha, FadeSpeed * Clock.Delta);
        foreach (var view in srs)
        {
            view.Alpha = alpha;
        }

        if (alpha > 0 || targetAlpha > 0)
        {
            return;
        }

        SetOpen(false);
        onExit?.Invoke(Node);
    }

    public override void ResetState()
    {
        isStaying = false;
        SetOpen(false);
    }

    private void SetOpen(bool isOpen)
    {
        content.Active = isOpen;
        foreach (var collider in closeColliders)
        {
            collider.Enabled = !isOpen;
        }
    }

    private void OnEntered(Collider other)
    {
        if (!other.IsPlayer())
        {
            return;
        }

        targetAlpha = 1;
        SetOpen(true);
        onEnter?.Invoke(Node);
    }

    // The figure that a restart destroys leaves every area too, but it has not come through.
    private void OnLeft(Collider other)
    {
        if (!Round.isActiva || !other.IsPlayer())
        {
            return;
        }

        if (!isStaying)
        {
            targetAlpha = 0;
        }

        if (other.IsPlayerPary(BodyType.Spine))
        {
            AddPointsUI.Show(Round.playerTrans, ShownPoints);
        }
    }

    private void OnInnerAreaCrossed(Collider other, bool isInside)
    {
        if (!Round.isActiva || !other.IsWholePlayer())
        {
            return;
        }

        isStaying = isInside;
        if (!isInside)
        {
            targetAlpha = 0;
        }
        else if (alpha != 0)
        {
            targetAlpha = 1;
        }
    }

    /// <summary>What a template wants done at a moment. All copies share it, so each call is told which path it is.</summary>
    [Shared]
    public sealed class SecretPathEvent(Action<Node> call)
    {
        public void Invoke(Node path) => call(path);
    }
}
