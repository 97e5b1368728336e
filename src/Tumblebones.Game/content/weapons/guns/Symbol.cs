/*
 * Flies a fixed offset per frame from the pose that SymbolLauncher passes to Launch, fades at the
 * end of its duration and switches its node off. No hit flag is kept, so each solid player part
 * that begins to overlap is struck and reported.
 */
namespace Tumblebones.Game;

/// <summary>A short-lived flying sign that hurts every body part that it touches.</summary>
public sealed class Symbol : Component
{
    private const float BaseForce = 25;
    private const float FractureForce = 500;
    private const float FadeSeconds = 0.1f;

    public float duration = 0.5f;

    /// <summary>Units in a frame, so slow motion does not slow it.</summary>
    public float speed = 1;

    public Sprite[] symbols = [];

    private SpriteView spriteRenderer = null!;
    private Vec2 direction;
    private float force;
    private float timer;

    public void Launch(Vec3 position, Vec2 direction, float force)
    {
        Node.Active = true;
        (this.direction, this.force, timer) = (direction * speed, force, 0);
        (spriteRenderer.sprite, spriteRenderer.Alpha) = (Dice.Pick(symbols), 1);
        (Node.Position3, Node.Angle) = (position, Dice.Range(0f, 180f));
    }

    protected override void OnCreate() => spriteRenderer = Node.Get<SpriteView>();

    protected override void OnFrame()
    {
        // Movement does not depend on Clock.Delta, so without this test a symbol would fly on
        // while the game is paused.
        var isPaused = Clock.Delta == 0;
        if (isPaused)
        {
            return;
        }

        Node.Position += direction;
        timer += Clock.Delta;
        // With a duration of 0.5 it stays opaque until 0.4 seconds, and is half faded at 0.45.
        spriteRenderer.Alpha = Maths.Clamp01((duration - timer) / FadeSeconds);
        Node.Active = timer <= duration;
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (!other.IsSolidPlayer())
        {
            return;
        }

        other.Strike(direction * BaseForce * force, FractureForce);
        Hits.Report(SceneObjectType.Symbol, MapTaskType.Symbol);
    }
}
