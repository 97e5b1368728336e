namespace Tumblebones.Game;

/// <summary>A source for one-shot sounds, which goes back to its pool when it falls silent.</summary>
public sealed class AudioSourcePoolObject : Component, IPoolObject<AudioSourcePoolObject>
{
    public Pool<AudioSourcePoolObject>? pool { get; set; }

    public SoundSource source => field ??= Node.Get<SoundSource>();

    public void OnPut()
    {
        source.Stop();
        Node.Active = false;
    }

    public void OnOut()
    {
        source.Pitch = 1;
        source.Placed = false;
        Node.Active = true;
    }

    protected override void OnFrame()
    {
        if (!source.IsPlaying)
        {
            pool?.Put(this);
        }
    }
}
