/*
 * Counts down while the round is active, then plays the eruption and launches the pooled
 * fireballs. OnFrame adds to timer until waitTime is reached, sets isActived and starts Rain,
 * which waits RainDelay before it launches them. At a waitTime of 5 the fireballs therefore come
 * about 6 seconds after the round becomes active.
 */
namespace Tumblebones.Game;

/// <summary>Erupts once in a try, a set time after the departure, and rains fireballs over the whole map.</summary>
public sealed class Volcano : SceneObjectBase
{
    public const int FireballNumber = 15;
    public const string EruptionState = "huoshan-01";

    private const float RainDelay = 1;

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorFloat(0, 20, "等待")]
    public float waitTime = 5;

    public Animator animator = null!;
    public Node fireballTemplate = null!;
    public Node container = null!;
    public Node lava = null!;
    public SoundItem sound = null!;

    private GameObjectPool pool = null!;
    private bool isActived;
    private float timer;

    public override SceneObjectType type => SceneObjectType.Volcano;
    public override EditorTool editorTool => EditorTool.Fixed;

    public override void Activate() { }

    public override void ResetState()
    {
        (isActived, timer) = (false, 0);
        // A Rain that is still waiting would otherwise launch its fireballs after the reset.
        StopRoutines();
        pool.CloseAll();
        animator.Rewind();
        lava.Active = animator.Enabled = false;
    }

    /// <summary>
    /// The pool does not grow, so FireballNumber is the size of the rain.
    /// </summary>
    protected override void OnCreate() => pool = GameObjectPool.Within(container, fireballTemplate, FireballNumber, grows: false);

    protected override void OnFrame()
    {
        // Time outside an active round does not count towards the wait.
        if (isActived || !Round.isActiva)
        {
            return;
        }

        timer += Clock.Delta;
        if (timer < waitTime)
        {
            return;
        }

        isActived = animator.Enabled = true;
        animator.Play(EruptionState);
        PlaySound(sound);
        Run(Rain());
    }

    private IEnumerator<Wait> Rain()
    {
        yield return Wait.Seconds(RainDelay);
        foreach (var fireball in pool.pool)
        {
            // Launch places the fireball and clears its hit flag, so it comes before the node is
            // shown.
            fireball.Get<Fireball>().Launch(speed, force);
            fireball.Active = true;
        }
    }
}
