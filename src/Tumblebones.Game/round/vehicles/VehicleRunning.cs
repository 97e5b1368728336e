namespace Tumblebones.Game;

/// <summary>The noise and the exhaust below this node: they begin at the start-up, and the noise rises with the speed.</summary>
public sealed class VehicleRunning : Component
{
    private const float LowestPitch = 0.7f;
    private const float HighestPitch = 1.6f;
    private const float SpeedOfHighestPitch = 45;

    /// <summary>Slower than this, the vehicle is stuck and falls quiet.</summary>
    private const float StallSpeed = 1;

    public Vehicle vehicle = null!;
    public SoundSource noise = null!;

    [Transient] private List<Particles> exhausts = [];

    protected override void OnCreate()
    {
        exhausts = Node.AllBelow<Particles>();
        SetEmitting(false);
        AudioManager.instance?.AddSourceDelegate(noise);
    }

    protected override void OnFrame()
    {
        var speed = vehicle.rigid.Velocity.Length;
        var isMoving = speed > StallSpeed;
        SetEmitting(isMoving);
        noise.Pitch = Maths.Lerp(LowestPitch, HighestPitch, speed / SpeedOfHighestPitch);
        if (!isMoving || Clock.Scale == 0)
        {
            noise.Stop();
        }
        else if (!noise.IsPlaying)
        {
            noise.Play();
        }
    }

    protected override void OnDestroy() => AudioManager.instance?.RemoveSourceDelegate(noise);

    private void SetEmitting(bool isEmitting)
    {
        foreach (var exhaust in exhausts)
        {
            exhaust.Emitting = isEmitting;
        }
    }
}
