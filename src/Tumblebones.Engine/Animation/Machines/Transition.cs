namespace Tumblebones.Engine;

/// <summary>A way from some states into another.</summary>
/// <param name="From">Empty for every state.</param>
/// <param name="Trigger">Must be pending, and is used up.</param>
/// <param name="WaitsForEnd">Only once the state being left has played through.</param>
internal sealed record Transition(
    string[] From, string To, (string Parameter, int Value)[] Conditions, string? Trigger = null, bool WaitsForEnd = false);
