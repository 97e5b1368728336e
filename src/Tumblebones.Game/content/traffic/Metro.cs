namespace Tumblebones.Game;

/// <summary>A train that runs leftward through the map in laps, halts once a lap, and throws a player in its way.</summary>
public sealed class Metro : SceneObjectBase
{
    private const float BaseVelocity = 20;
    private const float BaseForce = 100;
    private const float WaitTime = 2.5f;
    private const float HitFracture = 500;

    /// <summary>How far beyond the map's left edge a lap ends.</summary>
    private const float Overrun = 100;

    /// <summary>This near the left edge the train stops being solid, or it would press the player through the wall.</summary>
    private const float WallClearance = 6;

    public float velocity = 1;
    public float force = 1;

    /// <summary>The world x of the station.</summary>
    public float stopPosX;

    public MapTaskType taskType;
    public CollisionArea hitArea = null!;
    public Collider collision = null!;
    public SoundSource audioSource = null!;
    public Node effect = null!;

    private Body rigid = null!;
    private bool isActived;

    /// <summary>Seconds halted; 0 until the halt of this lap.</summary>
    private float timer;

    [Transient] private TransformReset transformReset = null!;

    public bool isStoping { get; private set; }

    public override SceneObjectType type => SceneObjectType.Metro;

    public override void Activate()
    {
        transformReset.Record();
        collision.Node.Layer = Definition.groundLayer;
        audioSource.Play();
    }

    public override void ResetState()
    {
        isActived = isStoping = false;
        Node.Active = true;
        rigid.Stop();
        BeginLap();
        audioSource.Stop();
        if (Round.isInEditorScene)
        {
            collision.Node.Layer = Definition.sceneEditorLayer;
        }
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        transformReset = new TransformReset(Node);
        hitArea.onTriggerEnter += Hit;
    }

    protected override void OnPhysicsStep()
    {
        if (IsEditing)
        {
            return;
        }

        if (isStoping)
        {
            WaitAtStation();
        }
        else
        {
            Travel();
        }
    }

    private void WaitAtStation()
    {
        timer += Clock.Step;
        if (timer <= WaitTime)
        {
            return;
        }

        isStoping = false;
        audioSource.Play();
    }

    private void Travel()
    {
        rigid.Velocity = Vec2.Left * velocity * BaseVelocity;
        var fromEdge = Node.Position.X - Round.map.left;
        if (fromEdge < -Overrun)
        {
            BeginLap();
        }
        else if (fromEdge < WallClearance)
        {
            collision.Enabled = false;
        }

        if (timer != 0 || Node.Position.X >= stopPosX)
        {
            return;
        }

        isStoping = true;
        audioSource.Stop();
        rigid.Stop();
    }

    private void BeginLap()
    {
        timer = 0;
        collision.Enabled = hitArea.Node.Active = true;
        transformReset.Reset();
    }

    private void Hit(Collider other)
    {
        if (!other.IsSolidPlayer())
        {
            return;
        }

        hitArea.Node.Active = false;
        Player.AddVelocity(Vec2.Left * force * BaseForce);
        other.Fracture(HitFracture);
        FxManager.instance.ShowFx(effect, other.Node.Position, 0);
        if (!isActived)
        {
            ReportHit(taskType);
        }

        isActived = true;
    }
}
