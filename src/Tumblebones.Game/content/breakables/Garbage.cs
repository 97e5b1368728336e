/*
 * Keeps bin and lid static between tries and loose during them. Activate records where both stand
 * before freeing them, and ResetState puts them back and freezes them. Only contacts of the bin's
 * body are listened to, so striking the lid alone scores nothing.
 */
namespace Tumblebones.Game;

/// <summary>A bin with a loose lid. Every hard hit scores; a try counts it once for the task.</summary>
public sealed class Garbage : SceneObjectBase
{
    private const float ScoringSpeed = 10;

    public Node body = null!;
    public Node cover = null!;
    public SoundItem sound = null!;

    private Body bodyRigid = null!;
    private Body coverRigid = null!;
    private TransformReset bodyReset = null!;
    private TransformReset coverReset = null!;
    private bool isSended;

    public override SceneObjectType type => SceneObjectType.Garbage;

    protected override bool HasPropertyBar => false;

    /// <summary>
    /// Recording comes first, so that the stored places are those from before physics moves
    /// anything.
    /// </summary>
    public override void Activate()
    {
        bodyReset.Record();
        coverReset.Record();
        bodyRigid.Kind = coverRigid.Kind = BodyKind.Dynamic;
    }

    public override void ResetState()
    {
        isSended = false;
        bodyReset.Reset();
        coverReset.Reset();
        bodyRigid.Kind = coverRigid.Kind = BodyKind.Static;
    }

    protected override void OnCreate()
    {
        (bodyReset, coverReset) = (new TransformReset(body).Record(), new TransformReset(cover).Record());
        (bodyRigid, coverRigid) = (body.Get<Body>(), cover.Get<Body>());
        body.Get<CollisionArea>().onCollisionEnter += OnBodyHit;
    }

    private void OnBodyHit(Contact contact)
    {
        // The speed must be above 10; a hit at exactly 10 is ignored.
        if (!contact.IsPlayer() || contact.RelativeVelocity.Length <= ScoringSpeed)
        {
            return;
        }

        PlaySound(sound, body.Position);
        ReportHit();
        // Sound and score come with each hard hit, but isSended holds the task to one until the
        // next reset.
        Hits.CountTaskOnce(MapTaskType.Garbage, ref isSended);
    }
}
