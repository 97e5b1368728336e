namespace Tumblebones.Game;

/// <summary>Throws one volley of spears in a try: when the player comes near, or after a set wait.</summary>
public abstract class SpearThrower : AreaWeapon
{
    private const float BaseForce = 75;
    private const float BaseSpeed = 50;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorFloat(0.5f, 1.5f, "速度", sort = 1)]
    public float speed = 1;

    /// <summary>Goes off by itself after <see cref="waitTime"/>, instead of waiting for the player.</summary>
    public bool immediateLaunch = true;

    public float waitTime = 3;
    public SoundItem launchSound = null!;

    private bool isLaunched;
    private bool _toLeft;

    [SceneEditorBool("方向", "左", "右", sort = 3)]
    public bool toLeft { get => _toLeft; set => SetDirection(value); }

    protected int launchedNumber { get; private set; }

    public void SetDirection(bool toLeft)
    {
        _toLeft = toLeft;
        Node.TurnAbout(toLeft);
        LayOutSpears();
    }

    public void ImmediatelyStartLaunch()
    {
        if (immediateLaunch)
        {
            StartLaunch();
        }
    }

    public void StartLaunch()
    {
        if (isLaunched)
        {
            return;
        }

        isLaunched = true;
        Run(Volley());
    }

    public override void ResetState()
    {
        StopRoutines();
        (isLaunched, launchedNumber) = (false, 0);
    }

    protected abstract void LayOutSpears();
    protected abstract IEnumerator<Wait> Volley();

    protected override void OnTargetEntered() => StartLaunch();

    /// <summary>Raises a spear so many degrees above the ground on the side that the thrower faces.</summary>
    protected void Elevate(Node spear, float degrees) =>
        spear.LocalAngles = toLeft ? new Vec3(0, 180, 180 - degrees) : new Vec3(0, 0, degrees);

    protected void Throw(Spear spear)
    {
        spear.Throw(speed * BaseSpeed, force * BaseForce);
        PlaySound(launchSound);
        launchedNumber++;
    }
}
