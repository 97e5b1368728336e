namespace Tumblebones.Game;

/// <summary>A body on two wheels that stands frozen where it was placed until it is let go.</summary>
public abstract class WheeledObject : SceneObjectBase
{
    public Axle wheel1 = null!;
    public Axle wheel2 = null!;

    /// <summary>The chassis first: putting it back moves the wheels too.</summary>
    [Transient] private TransformReset[] poses = [];

    protected Body[] rigids { get; private set; } = [];

    public override void Activate()
    {
        foreach (var pose in poses)
            pose.Record();
    }

    public override void ResetState()
    {
        ChangePhysxState(false);
        foreach (var pose in poses)
            pose.Reset();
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
        poses = Array.ConvertAll(rigids, body => new TransformReset(body.Node));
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
