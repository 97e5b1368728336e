namespace Tumblebones.Game;

/// <summary>A loose pot that loses its plant to a hard knock.</summary>
public sealed class Flowerpot : SceneObjectBase
{
    private const float BreakingSpeed = 30;

    public Node leaves = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private Body rigid = null!;
    private TransformReset reset = null!;

    public override SceneObjectType type => SceneObjectType.Flowerpot;

    protected override bool HasPropertyBar => false;

    public override void Activate()
    {
        rigid.Kind = BodyKind.Dynamic;
        reset.Record();
    }

    public override void ResetState()
    {
        rigid.Kind = BodyKind.Static;
        leaves.Active = true;
        reset.Reset();
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        reset = new TransformReset(Node).Record();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.RelativeVelocity.Length <= BreakingSpeed)
            return;
        if (leaves.Active)
        {
            FxManager.instance.ShowFx(effect, leaves.Position);
            PlaySound(sound);
        }

        leaves.Active = false;
        if (contact.IsPlayer())
            ReportHit(MapTaskType.Flowerpot);
    }
}
