namespace Tumblebones.Engine;

/// <summary>What a component is told about a pair of colliders.</summary>
internal enum ContactPhase
{
    Begin,
    Stay,
    End,
}
