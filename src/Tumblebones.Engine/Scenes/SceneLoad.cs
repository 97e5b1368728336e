namespace Tumblebones.Engine;

/// <summary>A scene on its way in. It is built on one frame and replaces the current scene on a later one.</summary>
[Transient]
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> rests while the built scene is held back.</summary>
    public const float Ready = 0.9f;

    private const int FramesToReady = 6;

    private int frames;
    private Node? content;

    internal SceneLoad(string name, bool isGradual) => (Name, frames) = (name, isGradual ? 0 : FramesToReady);

    public string Name { get; }
    public bool IsHeldBack { get; set; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : frames >= FramesToReady ? Ready : Ready * frames / FramesToReady;

    /// <summary>Does one frame's share of the work, and gives the scene once it may come in.</summary>
    internal Node? Advance()
    {
        // The bar gets a few frames to show before the build, which takes one long frame.
        if (++frames < FramesToReady)
        {
            return null;
        }

        content ??= Library.Build<Node>(Library.SceneFolder + Name);
        return IsHeldBack ? null : content;
    }
}
