namespace Tumblebones.Game;

/// <summary>A clip with its own volume and the range from which each play draws its pitch.</summary>
public sealed class SoundItem
{
    public SoundClip? clip;
    public float volume = 1;
    public MinMaxRange pitch = new(1, 1);

    /// <summary>An item that plays silence.</summary>
    public SoundItem()
    {
    }

    public SoundItem(string path, float volume = 1, float minPitch = 1, float maxPitch = 1)
    {
        clip = SoundClip.Load(path);
        this.volume = volume;
        pitch = new MinMaxRange(minPitch, maxPitch);
    }

    /// <summary>For a sound that is heard often: a slightly different pitch each time keeps it from tiring the ear.</summary>
    public static SoundItem Varied(string path, float volume = 1) => new(path, volume, 0.9f, 1.1f);
}
