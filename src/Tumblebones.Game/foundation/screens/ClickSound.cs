namespace Tumblebones.Game;

/// <summary>Plays the button sound for a button whose handler plays none.</summary>
public sealed class ClickSound : Component
{
    protected override void OnCreate() => Node.Get<UiButton>().onClick += () => AudioManager.instance.PlaySound(SoundType.Button);
}
