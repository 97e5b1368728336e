namespace Tumblebones.Engine;

/// <summary>A behaviour of a node. An exception in a callback is logged, and the other callbacks still run.</summary>
public abstract class Component : StageItem
{
    private bool isSwitchedOn = true;

    [Transient] private bool isCreated;
    [Transient] private bool isFinishing;

    protected Component() => Traits = ComponentTraits.Of(GetType());

    [field: Transient]
    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch: off, it gets no start, frame or step callbacks. Its routines go on.</summary>
    public bool Enabled
    {
        get => isSwitchedOn;
        set
        {
            if (isSwitchedOn == value)
            {
                return;
            }

            isSwitchedOn = value;
            if (isCreated)
            {
                CatchUp();
            }
        }
    }

    /// <summary>Enabled, on a running node: the time between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    [field: Transient]
    public bool IsRunning { get; private set; }

    [field: Transient]
    internal ComponentTraits Traits { get; }

    [field: Transient]
    internal bool HasStarted { get; set; }

    /// <summary>The callback lists that hold this component, as a bit for each.</summary>
    [field: Transient]
    internal int Listings { get; set; }

    /// <summary>Routines belong to the epoch in which they began, and end with it.</summary>
    [field: Transient]
    internal int RoutineEpoch { get; set; }

    /// <summary>Runs the steps up to their first wait at once. The routine ends early when the node stops running.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Routines.Start(steps, this, needsActiveNode: true);

    /// <summary>Calls once, after so many game seconds, even if the node has been switched off meanwhile.</summary>
    public Routine After(float seconds, Action call) =>
        Routines.Start(Routines.Delayed(seconds, call), this, needsActiveNode: false);

    /// <summary>Ends everything begun with <see cref="Run"/>.</summary>
    public void StopRoutines() => RoutineEpoch++;

    public override void DestroyNow()
    {
        Finish();
        Node.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    /// <summary>
    /// Brings the life cycle into line with the switches. Callbacks may flip them again, so each step looks afresh.
    /// </summary>
    internal void CatchUp()
    {
        if (!isCreated && !isFinishing && Node.IsRunning)
        {
            isCreated = true;
            Guarded(static component => component.OnCreate());
        }

        var shouldRun = isCreated && isSwitchedOn && Node.IsRunning && !isFinishing;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Loop.Enlist(this);
            Guarded(static component => component.OnEnable());
        }
        else
        {
            Guarded(static component => component.OnDisable());
        }
    }

    internal void Finish()
    {
        if (isFinishing)
        {
            return;
        }

        isFinishing = true;
        CatchUp();
        if (isCreated)
        {
            Guarded(static component => component.OnDestroy());
        }

        IsDestroyed = true;
    }

    internal void Guarded(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
        }
    }

    internal void CallStart() => OnStart();
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallAppPause(bool isPaused) => OnAppPause(isPaused);
    internal void CallAppQuit() => OnAppQuit();
    internal void CallJointBroken(Joint joint) => Guarded(component => component.OnJointBroken(joint));

    internal void CallContact(ContactPhase phase, bool isOverlap, in Contact contact)
    {
        try
        {
            switch (phase, isOverlap)
            {
                case (ContactPhase.Begin, false): OnContactBegin(contact); break;
                case (ContactPhase.Stay, false): OnContactStay(contact); break;
                case (ContactPhase.End, false): OnContactEnd(contact); break;
                case (ContactPhase.Begin, true): OnOverlapBegin(contact.Other); break;
                case (ContactPhase.Stay, true): OnOverlapStay(contact.Other); break;
                case (ContactPhase.End, true): OnOverlapEnd(contact.Other); break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
        }
    }

    /// <summary>The node's layer has changed.</summary>
    internal virtual void OnLayerChanged() { }

    /// <summary>The running node, or one above it, has got another parent.</summary>
    internal virtual void OnAncestorsChanged() { }

    /// <summary>The node has got another parent and kept its pose in the world.</summary>
    internal virtual void OnMovedInPlace() { }

    /// <summary>Once, when the node first runs, even if the component is disabled. Parents come before children.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame or step, when everything made with it has been created.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step is solved.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>
    /// After the step in which a solid collider of this node, or of its body, met another. Disabled components hear it too.
    /// </summary>
    protected virtual void OnContactBegin(Contact contact) { }

    /// <summary>After every later step of the contact, unless both sides are at rest.</summary>
    protected virtual void OnContactStay(Contact contact) { }

    /// <summary>Also when the other collider was switched off or destroyed.</summary>
    protected virtual void OnContactEnd(Contact contact) { }

    /// <summary>As <see cref="OnContactBegin"/>, when one of the two colliders is a trigger, or both are.</summary>
    protected virtual void OnOverlapBegin(Collider other) { }

    protected virtual void OnOverlapStay(Collider other) { }

    protected virtual void OnOverlapEnd(Collider other) { }

    /// <summary>A joint on this node has broken; it is destroyed right after.</summary>
    protected virtual void OnJointBroken(Joint joint) { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame callback, routine and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if the component was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool isPaused) { }

    /// <summary>The last chance to write what is unsaved.</summary>
    protected virtual void OnAppQuit() { }
}
