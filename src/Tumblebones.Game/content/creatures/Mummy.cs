namespace Tumblebones.Game;

/// <summary>Stands about, loose, and is worth points every time that the player slams into it.</summary>
public sealed class Mummy : SceneObjectBase
{
    private const float SlamSpeed = 10;

    public Node effect = null!;
    public SoundItem sound = null!;

    private Body rigid = null!;
    private TransformReset transReset = null!;

    public override SceneObjectType type => SceneObjectType.Mummy;

    protected override bool HasPropertyBar => false;

    public override void Activate()
    {
        rigid.Kind = BodyKind.Dynamic;
        transReset.Record();
    }

    public override void ResetState()
    {
        rigid.Stop();
        rigid.Kind = BodyKind.Static;
        transReset.Reset();
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        transReset = new TransformReset(Node).Record();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!contact.IsPlayer() || contact.RelativeVelocity.Length <= SlamSpeed)
            return;
        FxManager.instance.ShowFx(effect, contact.Point);
        PlaySound(sound);
        ReportHit();
    }
}
