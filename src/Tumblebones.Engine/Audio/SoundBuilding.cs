namespace Tumblebones.Engine;

/// <summary>The template word for a sound that belongs to a node.</summary>
public static class SoundBuilding
{
    /// <summary>Adds a <see cref="SoundSource"/>. It loops if its recipe is a loop.</summary>
    public static Node Sound(this Node node, string path, bool playOnEnable = false, bool placed = true) =>
        node.Add<SoundSource>(source =>
        {
            source.clip = SoundClip.Load(path);
            source.Loop = source.clip.Recipe.IsLoop;
            source.playOnEnable = playOnEnable;
            source.Placed = placed;
        });
}
