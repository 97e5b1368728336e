namespace Tumblebones.Engine;

/// <summary>A state of an animation machine, with its clip.</summary>
[Shared]
internal sealed class AnimationState(string name, float seconds, bool loops)
{
    private const float LoopBlend = 0.1f;

    public string Name => name;
    public float Seconds => seconds;
    public bool Loops => loops;

    /// <summary>How long the pose takes to pass from the previous state's to this one's.</summary>
    public float BlendSeconds { get; set; } = loops ? LoopBlend : 0;

    /// <summary>The keyed channels, by their index in the machine's slots. Curves run over 0 to 1.</summary>
    public Dictionary<int, Curve> Curves { get; } = [];

    public List<(float Time, Action<Node> Call)> Events { get; } = [];
}
