namespace Tumblebones.Game;

/// <summary>Keeps its node's sound source under the player's volume and mute settings.</summary>
public sealed class ManagedSound : Component
{
    protected override void OnCreate() => AudioManager.instance?.AddSourceDelegate(Node.Get<SoundSource>());
    protected override void OnDestroy() => AudioManager.instance?.RemoveSourceDelegate(Node.Get<SoundSource>());
}
