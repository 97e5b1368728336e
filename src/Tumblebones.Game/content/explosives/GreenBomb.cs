namespace Tumblebones.Game;

/// <summary>Holds its node's bomb, harmless, until the player comes near; then it falls, and any touch sets it off.</summary>
public sealed class GreenBomb : MapComponent
{
    private const float DormantThreshold = 100000;

    public Bomb bomb = null!;
    public CollisionArea triggerArea = null!;
    public MapTaskType taskType;
    public Animator animator = null!;
    public SoundItem sound = null!;

    private bool isActived;
    private bool isSended;

    protected override void OnStart()
    {
        triggerArea.onTriggerEnter += Arm;
        Round.onAfterRestart += ResetState;
        EditorManager.instance.onEnterEdit += ResetState;
        ResetState();
    }

    protected override void OnDestroy()
    {
        Round?.onAfterRestart -= ResetState;
        EditorManager.instance?.onEnterEdit -= ResetState;
    }

    protected override void OnFrame()
    {
        if (!isActived)
        {
            bomb.rigid.Kind = BodyKind.Static;
        }
    }

    // The explosion hides the node, so there is no later frame on which to notice it.
    protected override void OnDisable()
    {
        if (isActived && bomb.isExploded)
        {
            Hits.CountTaskOnce(taskType, ref isSended);
        }
    }

    private void ResetState()
    {
        (isActived, isSended) = (false, false);
        bomb.explosionThreshold = DormantThreshold;
        bomb.rigid.Kind = BodyKind.Static;
        animator.Set("Armed", false);
    }

    private void Arm(Collider other)
    {
        // On the frame of a restart the last try's figure is still there, and must not arm it again.
        if (isActived || !other.IsPlayer() || !Round.isActiva)
        {
            return;
        }

        isActived = true;
        bomb.explosionThreshold = 0;
        bomb.rigid.Kind = BodyKind.Dynamic;
        animator.Set("Armed", true);
        PlaySound(sound);
    }
}
