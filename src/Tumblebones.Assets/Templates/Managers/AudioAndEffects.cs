/*
 * Builds two manager templates: an audio root with a looping music source and the shared sounds,
 * and a root for effects and vibration.
 */
namespace Tumblebones.Assets;

/// <summary>The long-lived managers of sound, effects and haptics.</summary>
public static class AudioAndEffects
{
    [Template("Managers/Audio")]
    private static Node Audio() => new Node("Audio")
        .Child("Music", music => music.Add<SoundSource>(source => source.Loop = true))
        .Add<AudioManager>((audio, root) =>
        {
            audio.bgmSource = root["Music"].Get<SoundSource>();
            // Not a child of the audio root: a separate node that serves as the pattern for
            // one-shot sources.
            audio.audioSourceTemplate = new Node("OneShot").Add<SoundSource>().Add<AudioSourcePoolObject>();
            audio.button = new SoundItem("common/button");
            // The pitch may fall to 0.8 or rise to 1.25, which is 1 / 0.8, the same ratio either
            // way.
            audio.fracture = new SoundItem("common/fracture", minPitch: 0.8f, maxPitch: 1.25f);
            audio.explosion = SoundItem.Varied("common/explosion");
            audio.coin = new SoundItem("common/coin");
            audio.diamond = new SoundItem("common/diamond");
        });

    [Template("Managers/Effects")]
    private static Node Effects() => new Node("Effects").Add<FxManager>().Add<VibrationController>();
}
