namespace Tumblebones.Game;

/// <summary>
/// One body without settings, which is held where it was placed until it is armed and is then free to fall over.
/// </summary>
public abstract class LooseProp : SceneObjectBase
{
    private Body rigid = null!;
    private TransformReset transReset = null!;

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
}
