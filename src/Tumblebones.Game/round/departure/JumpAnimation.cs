namespace Tumblebones.Game;

/// <summary>
/// An unseen skeleton that lends the ragdoll its crouch while the jump is charged, and sends it off at its animation's
/// jump moment.
/// </summary>
public sealed class JumpAnimation : Component
{
    private const string JumpTrigger = "Jump";

    public Animator animator = null!;
    public AnimationCallback callback = null!;
    public SoundItem sound = null!;

    /// <summary>In the order of <see cref="BodyType"/>, nested as the ragdoll's parts are.</summary>
    public Node[] bones = [];

    [Transient] private Node[] playerParts = [];
    private Vec3 spinePos;
    private Vec3 offset;
    private float force;

    public bool copying { get; private set; }

    private Node spine => bones[(int)BodyType.Spine];

    private Node player_Spine => playerParts[(int)BodyType.Spine];

    public void StartCopy()
    {
        Node.Active = true;
        var parts = GameplayManager.instance.playerPhysics.bodyPatrs;
        playerParts = [.. Enumerable.Range(0, bones.Length).Select(index => parts[(BodyType)index].Node)];
        offset = player_Spine.LocalPosition3 - spinePos;
        copying = true;
        animator.Cancel(JumpTrigger);
    }

    /// <summary>Begins the jump, with a charge from 0 to 1.</summary>
    public void StopCopy(float force)
    {
        this.force = force;
        animator.Fire(JumpTrigger);
    }

    public void OnRestart()
    {
        copying = false;
        animator.Cancel(JumpTrigger);
        Node.Active = false;
    }

    protected override void OnCreate()
    {
        spinePos = spine.LocalPosition3;
        callback.callback += Callback;
        GameplayManager.instance.jumpAnimation = this;
        GameplayManager.instance.onRestart += OnRestart;
        EditorManager.instance.onEnterEdit += OnRestart;
        Node.Active = false;
    }

    protected override void OnLateFrame() => Copy();

    protected override void OnDestroy()
    {
        GameplayManager.instance?.onRestart -= OnRestart;
        EditorManager.instance.onEnterEdit -= OnRestart;
    }

    private void Copy()
    {
        if (!copying)
        {
            return;
        }

        if (player_Spine.IsDestroyed)
        {
            OnRestart();
            return;
        }

        // Local angles, so that a mirrored figure crouches its own way.
        player_Spine.LocalPosition3 = spine.LocalPosition3 + offset;
        for (var i = 0; i < bones.Length; i++)
        {
            playerParts[i].LocalAngle = bones[i].LocalAngle;
        }
    }

    private void Callback()
    {
        Copy();
        if (!copying)
        {
            return;
        }

        copying = false;
        Jump();
    }

    private void Jump()
    {
        var round = GameplayManager.instance;
        round.isActiva = true;
        round.playerPhysics.Jump(force * round.curCharacterConfig!.jumpForce);
        AudioManager.instance.PlaySound(sound);
        round.onJumped?.Invoke();
        round.onStart?.Invoke();
        Node.Active = false;
    }
}
