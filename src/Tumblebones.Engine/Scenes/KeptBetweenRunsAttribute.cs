namespace Tumblebones.Engine;

/// <summary>
/// Spares the statics of a class, or one field, from <see cref="FreshRun"/>: for caches that no run can change.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, Inherited = false)]
public sealed class KeptBetweenRunsAttribute : Attribute;
