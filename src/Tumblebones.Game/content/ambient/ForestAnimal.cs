/*
 * Area events only raise or clear a flag, and the frame step counts down while it is raised.
 * Leaving refills the timer, so separate short visits don't add up. An animal once shown stays
 * until ResetState hides it.
 */
namespace Tumblebones.Game;

/// <summary>An animal that comes out to look once the figure has lingered near it, and stays until the next try.</summary>
public sealed class ForestAnimal : MapPiece
{
    private const float TriggerTime = 0.25f;

    public Node animal = null!;
    public CollisionArea triggerArea = null!;
    public AnimalType type;

    private bool isStaying;
    private float timer;

    /// <summary>The kinds that templates show.</summary>
    public enum AnimalType
    {
        Deer,
        Fox,
        Bear,
        Yellow,
        Rabbit,
        WildMan,
    }

    /// <summary>
    /// Or-ing keeps the flag up when something other than the player enters later.
    /// </summary>
    public void OnTriggerAreaEnter(Collider collider) => isStaying |= collider.IsPlayer();

    public void OnTriggerAreaExit(Collider collider)
    {
        if (collider.IsWholePlayer())
        {
            (timer, isStaying) = (TriggerTime, false);
        }
    }

    public override void ResetState()
    {
        (timer, isStaying) = (TriggerTime, false);
        animal.Active = false;
    }

    protected override void OnCreate()
    {
        // Fills the timer too, which would otherwise start at 0 and show the animal on the first
        // frame of a visit.
        ResetState();
        triggerArea.onTriggerEnter += OnTriggerAreaEnter;
        triggerArea.onTriggerExit += OnTriggerAreaExit;
    }

    protected override void OnFrame()
    {
        if (!isStaying)
        {
            return;
        }

        timer -= Clock.Delta;
        if (timer <= 0)
        {
            animal.Active = true;
        }
    }
}
