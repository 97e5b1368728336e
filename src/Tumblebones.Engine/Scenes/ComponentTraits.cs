/*
 * Finds out by reflection, once for each component class, which loop callbacks it overrides;
 * Loop.Enlist reads the answers to choose its lists, and Activation reads IsEngine to order waking
 * and stopping.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tumblebones.Engine;

/// <summary>Which callbacks a component class has, so that the loop calls only those.</summary>
[KeptBetweenRuns]
internal sealed class ComponentTraits(Type type)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Known = new();

    public bool IsEngine { get; } = type.Assembly == typeof(Component).Assembly;
    public bool HasFrame { get; } = Overrides(type, "OnFrame");
    public bool HasLateFrame { get; } = Overrides(type, "OnLateFrame");
    public bool HasPhysicsStep { get; } = Overrides(type, "OnPhysicsStep");

    public static ComponentTraits Of(Type type) => Known.GetOrAdd(type, static type => new ComponentTraits(type));

    /// <summary>
    /// The lookup gives the most derived version, so Component as declaring type means that no
    /// subclass overrides it.
    /// </summary>
    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
            .DeclaringType != typeof(Component);
}
