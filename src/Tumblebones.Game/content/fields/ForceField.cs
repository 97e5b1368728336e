namespace Tumblebones.Game;

/// <summary>An object whose force zone pushes steadily for as long as it is armed.</summary>
public abstract class ForceField : SceneObjectBase
{
    protected const float BaseForce = 50;

    public ForceZone effector = null!;

    /// <summary>Heard while the field is on.</summary>
    public SoundSource? hum;

    /// <summary>The push along the zone's direction, in units of <see cref="BaseForce"/>.</summary>
    protected abstract float Push { get; }

    public override void Activate()
    {
        effector.Strength = Push * BaseForce;
        hum?.Play();
    }

    public override void ResetState()
    {
        effector.Strength = 0;
        hum?.Stop();
    }
}
