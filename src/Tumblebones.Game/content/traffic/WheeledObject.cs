namespace Tumblebones.Game;

/// <summary>A body on two wheels that stands frozen where it was placed until it is let go.</summary>
public abstract class WheeledObject : SceneObjectBase
{
    public Axle wheel1 = null!;
    public Axle wheel2 = null!;

    [Transient] private TransformReset? transReset;
    [Transient] private TransformReset? wheelReset1;
    [Transient] private TransformReset? wheelReset2;

    protected Body[] rigids { get; private set; } = [];

    public override void Activate()
    {
        transReset?.Record();
        wheelReset1?.Record();
        wheelReset2?.Record();
    }

    public override void ResetState()
    {
        ChangePhysxState(false);

        // The chassis first: putting it back moves the wheels too.
        transReset?.Reset();
        wheelReset1?.Reset();
        wheelReset2?.Reset();
    }

    public virtual void ChangePhysxState(bool isEnable)
    {
        foreach (var body in rigids)
        {
            body.Stop();
            body.Kind = isEnable ? BodyKind.Dynamic : BodyKind.Static;
        }
    }

    /// <summary>The try has been launched.</summary>
    protected abstract void OnLaunch();

    protected override void OnCreate()
    {
        rigids = [Node.Get<Body>(), wheel1.Body, wheel2.Body];
        transReset = new TransformReset(Node);
        wheelReset1 = new TransformReset(wheel1.Body.Node);
        wheelReset2 = new TransformReset(wheel2.Body.Node);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Round.onStart += OnLaunch;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Round?.onStart -= OnLaunch;
    }
}
