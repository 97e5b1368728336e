/*
 * Gives the managers' node its audio: a looping music source on a child, and the manager that
 * refers to it and holds the built-in sounds.
 */
namespace Tumblebones.Assets;

/// <summary>The audio manager's sources and built-in sounds.</summary>
internal static class AudioSetUp
{
    public static Node Audio(this Node managers) => managers
        .Child("Music", music => music.Add<SoundSource>(source => source.Loop = true))
        .Add<AudioManager>(audio =>
        {
            // Found by name, so the "Music" child has to be added before the manager and keep that
            // name.
            audio.bgmSource = managers["Music"].Get<SoundSource>();
            audio.audioSourceTemplate = new Node("OneShot").Add<SoundSource>().Add<AudioSourcePoolObject>();
            audio.button = new SoundItem("common/button");
            audio.fracture = new SoundItem("common/fracture", minPitch: 0.8f, maxPitch: 1.25f);
            audio.explosion = SoundItem.Varied("common/explosion");
            audio.coin = new SoundItem("common/coin");
            audio.diamond = new SoundItem("common/diamond");
        });
}
