namespace Tumblebones.Game;

/// <summary>Counts whatever enters the hit area of the living bird on the same node.</summary>
public sealed class MapTaskBigBird : MapTaskReporter
{
    private Bird bird = null!;

    // The bird hears of a hit first and is dead by the time it is told here, so its earlier state is kept.
    private bool wasDead;

    protected override void OnStart()
    {
        bird = Node.Get<Bird>();
        bird.hitArea.onTriggerEnter += OnEntered;
    }

    protected override void OnPhysicsStep() => wasDead = bird.isDead;

    private void OnEntered(Collider other)
    {
        if (!wasDead)
        {
            Report();
        }

        wasDead = bird.isDead;
    }
}
