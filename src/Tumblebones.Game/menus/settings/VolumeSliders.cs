/*
 * Passes slider movements straight to the two volumes of AudioManager, and copies those volumes
 * back onto the sliders. Wire adds handlers on each call, so call it once per pair; Show can be
 * repeated.
 */
namespace Tumblebones.Game;

/// <summary>Ties a pair of sliders to the music and the sound volume.</summary>
public static class VolumeSliders
{
    public static void Wire(UiSlider music, UiSlider sound)
    {
        music.onChanged += MusicSldOnChanged;
        sound.onChanged += SoundSldOnChanged;
    }

    public static void Show(UiSlider music, UiSlider sound)
    {
        music.SetQuietly(AudioManager.instance.bgmVolume);
        sound.SetQuietly(AudioManager.instance.soundVolume);
    }

    private static void MusicSldOnChanged(float volume) => AudioManager.instance.bgmVolume = volume;

    private static void SoundSldOnChanged(float volume) => AudioManager.instance.soundVolume = volume;
}
