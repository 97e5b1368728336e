/*
 * Shows either the star or its effect. The trigger area sits on the sprite's node, so hiding the
 * sprite on pickup also keeps the star from being taken again until ResetState shows it.
 */
namespace Tumblebones.Game;

/// <summary>One of a map's three stars. Taking it counts for a task and gives no points.</summary>
public sealed class Star : SceneObjectBase
{
    private static readonly MapTaskType[] Tasks = [MapTaskType.Star_1, MapTaskType.Star_2, MapTaskType.Star_3];

    [SceneEditorInt(0, 3, "")]
    public int id;

    public Node effect = null!;
    public Node sprite = null!;
    public SoundItem sound = null!;

    private CollisionArea starArea = null!;

    public override SceneObjectType type => SceneObjectType.Star;

    public override void Activate() { }
    public override void ResetState() => (effect.Active, sprite.Active) = (false, true);

    protected override void OnCreate()
    {
        ResetState();
        starArea = sprite.Get<CollisionArea>();
        starArea.onTriggerEnter += OnStarEntered;
    }

    private void OnStarEntered(Collider other)
    {
        if (!Round.isActiva || !other.IsSolidPlayer())
        {
            return;
        }

        (effect.Active, sprite.Active) = (true, false);
        PlaySound(sound);
        // The id is an index into Tasks. With any id outside 0 to 2 the star can still be taken,
        // but no task is counted.
        if (id >= 0 && id < Tasks.Length)
        {
            Hits.CountTask(Tasks[id]);
        }
    }
}
