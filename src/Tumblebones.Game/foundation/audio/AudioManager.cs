/*
 * Plays one-shot sounds from a capped pool of sources and music on one dedicated source. The
 * PlaySound and PlaySoundAtPosition overloads end in PlayOnce, the PlayBGM overloads in PlayMusic.
 * The volume and mute setters update the field, push it to the sources that follow it and raise an
 * event; the two volumes are also saved at once. Sources owned by scene objects follow along only
 * between AddSourceDelegate and RemoveSourceDelegate. OnRegistered builds the pool, so no sound
 * can be played before it has run.
 */
namespace Tumblebones.Game;

/// <summary>Plays the one-shot sounds and the music, and owns the player's two volumes and the mute switch.</summary>
public sealed class AudioManager : Manager<AudioManager>
{
    private const int PoolSize = 20;

    /// <summary>Sounds at once: more are heard as noise, and each costs the mixer.</summary>
    private const int MostVoices = 32;

    private const string BgmVolumeKey = "BgmVolume";
    private const string SoundVolumeKey = "SoundVolume";

    public SoundSource bgmSource = null!;
    public Node audioSourceTemplate = null!;
    public SoundItem button = null!;
    public SoundItem fracture = null!;
    public SoundItem explosion = null!;
    public SoundItem coin = null!;
    public SoundItem diamond = null!;

    /// <summary>
    /// A source added twice must be removed twice, since Remove takes out one entry at a time.
    /// </summary>
    private readonly List<SoundSource> sourceDelegate = [];
    private Pool<AudioSourcePoolObject> pool = null!;
    /// <summary>
    /// Null while the music was started from a bare clip; MusicVolume then uses a factor of 1.
    /// </summary>
    private SoundItem? currentBGM;
    private float _bgmVolume = 1;
    private float _soundVolume = 1;
    private bool _mute;

    public event Action<float>? onBgmVolumeChanged;
    public event Action<float>? onSoundVolumeChanged;
    public event Action<bool>? onMuteStateChanged;

    public float bgmVolume
    {
        get => _bgmVolume;
        set
        {
            if (value == _bgmVolume)
            {
                return;
            }

            _bgmVolume = value;
            // MusicVolume reads the field, so the field is set first. A setting of 0.5 with an
            // item volume of 0.8 gives 0.4.
            bgmSource.Volume = MusicVolume;
            onBgmVolumeChanged?.Invoke(value);
            Store(BgmVolumeKey, value);
        }
    }

    /// <summary>One-shots that are already playing keep their volume.</summary>
    public float soundVolume
    {
        get => _soundVolume;
        set
        {
            if (value == _soundVolume)
            {
                return;
            }

            _soundVolume = value;
            foreach (var source in sourceDelegate)
            {
                // Registered sources get the bare setting, with no item volume multiplied in.
                source.Volume = value;
            }

            onSoundVolumeChanged?.Invoke(value);
            Store(SoundVolumeKey, value);
        }
    }

    /// <summary>Set while an advertisement plays; never stored.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            if (value == _mute)
            {
                return;
            }

            _mute = value;
            // Reaches the music and the registered sources; new one-shots are turned away in
            // PlayOnce instead.
            bgmSource.Mute = value;
            foreach (var source in sourceDelegate)
            {
                source.Mute = value;
            }

            onMuteStateChanged?.Invoke(value);
        }
    }

    private float MusicVolume => _bgmVolume * (currentBGM?.volume ?? 1);

    public SoundItem? GetSoundByType(SoundType type) => type switch
    {
        SoundType.Button => button,
        SoundType.Fracture => fracture,
        SoundType.Explosion => explosion,
        SoundType.Coin => coin,
        SoundType.Diamond => diamond,
        _ => null,
    };

    public void PlaySound(SoundType type) => PlaySound(GetSoundByType(type));

    public void PlaySound(SoundItem? soundItem) => PlayOnce(soundItem, position: null);

    /// <summary>
    /// The wrapping item has the defaults, volume 1 and pitch 1 to 1, so the clip sounds unchanged.
    /// </summary>
    public void PlaySound(SoundClip clip) => PlaySound(new SoundItem { clip = clip });

    public void PlaySoundAtPosition(SoundType type, Vec2 position) => PlayOnce(GetSoundByType(type), position);

    public void PlaySoundAtPosition(SoundItem? soundItem, Vec2 position) => PlayOnce(soundItem, position);

    public void PlayBGM(SoundItem soundItem) => PlayMusic(soundItem, soundItem.clip);

    public void PlayBGM(SoundClip clip) => PlayMusic(null, clip);

    /// <summary>Keeps a scene object's own source in step with the sound volume and the mute switch.</summary>
    public void AddSourceDelegate(SoundSource source)
    {
        // The setters push only changes, so a newcomer has to be given the present state here.
        source.Mute = _mute;
        source.Volume = _soundVolume;
        sourceDelegate.Add(source);
    }

    public void RemoveSourceDelegate(SoundSource source) => sourceDelegate.Remove(source);

    protected override void OnRegistered() =>
        pool = new Pool<AudioSourcePoolObject>(audioSourceTemplate, PoolSize, Node, fill: true) { mostOut = MostVoices };

    protected override void OnStart()
    {
        // Fills the fields and not the properties, so loading raises no event and writes nothing
        // back. PlayMusic applies the music volume when a track starts.
        _bgmVolume = StoredVolume(BgmVolumeKey);
        _soundVolume = StoredVolume(SoundVolumeKey);
    }

    protected override void OnFrame() => Mixer.Listener = Camera.Main?.Node.Position ?? Vec2.Zero;

    // The sliders reach from 0 to 1; what is no number is the volume of a new game.
    private static float StoredVolume(string key) => GameSave.GetFloat(key, 1) is var volume && float.IsNaN(volume) ? 1 : Math.Clamp(volume, 0, 1);

    private static void Store(string key, float volume)
    {
        GameSave.SetFloat(key, volume);
        GameSave.Save();
    }

    private void PlayOnce(SoundItem? item, Vec2? position)
    {
        // Mute and a missing item are tested before pool.Get, so no source is taken out for a
        // sound that will not play. If the pool yields none, the sound is dropped.
        if (_mute || item is null || pool.Get()?.source is not { } source)
        {
            return;
        }

        source.clip = item.clip;
        source.Volume = item.volume * _soundVolume;
        source.Pitch = item.pitch.GetRandomValue();
        if (position is { } place)
        {
            // Set only for sounds with a place; the pool object's OnOut clears it again for the
            // next use.
            source.Placed = true;
            source.Node.Position = place;
        }

        source.Play();
    }

    private void PlayMusic(SoundItem? item, SoundClip? clip)
    {
        // Must come before MusicVolume is read, or the new track would start at the previous
        // item's volume.
        currentBGM = item;
        bgmSource.clip = clip;
        bgmSource.Volume = MusicVolume;
        bgmSource.Play();
    }
}
