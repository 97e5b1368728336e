/*
 * An entry during a try only sets isInTrigger, and the next physics step swaps the colliders.
 * Exit, disabling and restart all go through ResetState, which clears the flag and shuts the
 * passage again.
 */
namespace Tumblebones.Game;

/// <summary>Opens a passage, by swapping two sets of colliders, while the ragdoll's own trigger is in its zone.</summary>
public sealed class CollisionController : MapPiece
{
    public Collider[] openColliders = [];
    public Collider[] closeColliders = [];

    private bool isInTrigger;

    public override void ResetState()
    {
        isInTrigger = false;
        SetOpen(false);
    }

    /// <summary>
    /// The |= keeps the flag when some other collider enters while the ragdoll is inside; a plain
    /// assignment would clear it.
    /// </summary>
    protected override void OnOverlapBegin(Collider other) => isInTrigger |= IsKey(other);

    protected override void OnOverlapEnd(Collider other)
    {
        if (IsKey(other))
        {
            ResetState();
        }
    }

    protected override void OnDisable()
    {
        if (isInTrigger)
        {
            ResetState();
        }
    }

    protected override void OnPhysicsStep()
    {
        // Opening is repeated at every step while the flag stands; shutting is left to ResetState.
        if (isInTrigger)
        {
            SetOpen(true);
        }
    }

    private static bool IsKey(Collider other) => other.IsWholePlayer() && Round.isActiva;

    private void SetOpen(bool isOpen)
    {
        foreach (var collider in openColliders)
        {
            collider.Enabled = isOpen;
        }

        foreach (var collider in closeColliders)
        {
            collider.Enabled = !isOpen;
        }
    }
}
