namespace Tumblebones.Game;

/// <summary>Plays a sound where its effect is shown, each time that the pool hands it out.</summary>
public sealed class VehicleWreckSound : Component
{
    public SoundItem sound = null!;

    private bool isDue;

    // The pool places an effect only after it has switched it on.
    protected override void OnEnable() => isDue = true;

    protected override void OnLateFrame()
    {
        if (isDue)
        {
            AudioManager.instance.PlaySoundAtPosition(sound, Node.Position);
        }

        isDue = false;
    }
}
