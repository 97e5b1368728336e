/*
 * Moves a dog along its patrol and shows one of two faces, the angry one while angryTimer is above
 * zero. The player entering the anger area sets the timer, and OnFrame runs it down through
 * SetAnger, so timer and faces cannot drift apart. Contacts go to Bite, which decides whether they
 * count, and only a successful bite is reported.
 */
namespace Tumblebones.Game;

/// <summary>Patrols, growls when the player comes near, and bites.</summary>
public sealed class Dog : CyclicMotionObject
{
    private const float SpeedBase = 10;
    private const float AngryShowDuration = 1.5f;

    [SceneEditorFloat(0.5f, 2, "撞击力量", sort = 1)]
    public float force = 1;

    public Node funny = null!;
    public Node angry = null!;
    public CollisionArea angryArea = null!;
    public SoundItem sound = null!;
    public Bite bite = null!;

    private bool isSended;
    private float angryTimer;

    public override SceneObjectType type => SceneObjectType.Dog;

    public override void ResetState()
    {
        base.ResetState();
        // Cleared so that the once-only task can be counted again in the next try.
        isSended = false;
        SetAnger(0);
        Node.Get<BoxShape>().Enabled = true;
        Node.Active = true;
    }

    protected override void OnMovedToTarget(bool isEnd, bool isLeftToRight) { }
    protected override void OnCreate() => angryArea.onTriggerEnter += OnApproached;

    protected override void OnFrame()
    {
        if (IsEditing)
        {
            return;
        }

        Move(speed * SpeedBase * Clock.Delta);
        if (angryTimer > 0)
        {
            // The last step may take the timer slightly below zero, which SetAnger treats as calm.
            SetAnger(angryTimer - Clock.Delta);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        // Bite turns down contacts with anything but the player, and those within half a second of
        // the last bite, so none of the counting below runs for them.
        if (!bite.Try(Node, contact, force))
        {
            return;
        }

        Hits.CountTask(MapTaskType.BadDog);
        Hits.CountTaskOnce(MapTaskType.BadDogCount, ref isSended);
        ReportHit();
    }

    private void OnApproached(Collider other)
    {
        if (!other.IsPlayer())
        {
            return;
        }

        // Every limb enters by itself; one growl does for them all.
        if (angryTimer <= 0)
        {
            PlaySound(sound);
        }

        // Each further limb puts the time back to the full 1.5 seconds, so the face stays angry
        // for that long after the last entry.
        SetAnger(AngryShowDuration);
    }

    private void SetAnger(float seconds) => (angryTimer, angry.Active, funny.Active) = (seconds, seconds > 0, seconds <= 0);
}
