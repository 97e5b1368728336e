namespace Tumblebones.Engine;

/// <summary>How a channel's keys relate to the value that the node has at rest.</summary>
internal enum ChannelKind
{
    Offset,
    Factor,
    Absolute,

    /// <summary>Absolute, and never blended from one state to the next.</summary>
    Stepped,
}
