/*
 * Loads each resource and lists the objects inside it, so that checks can ask for a kind with All
 * and report where each was found. The constructor does all the work: Take starts from a resource,
 * then Visit and Record call each other down through the authored fields. A resource that throws
 * on the way adds a line to Failures, and the rest are still read.
 */
using System.Collections;
using System.Reflection;

namespace Tumblebones.Dev;

/// <summary>Resources, built but dormant, and every component and record inside them.</summary>
public sealed class AuthoredContent
{
    /// <summary>
    /// Compared by reference, because two records with equal values are still two places to check,
    /// while meeting the same object again must end the walk.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<(string Where, object Item)> items = [];

    public AuthoredContent(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            if (Attempt(path, () => Take(path, Library.Load<object>(path))) is { } failure)
            {
                Failures.Add(failure);
            }
        }
    }

    /// <summary>Why each resource that could not be built could not.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>The fields that an author sets.</summary>
    public static IEnumerable<FieldInfo> AuthoredFields(object item) =>
        item.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => !field.FieldType.IsAssignableTo(typeof(Delegate)) && !field.IsDefined(typeof(TransientAttribute)));

    /// <summary>Does something that may throw, and gives the fault's line if it did.</summary>
    public static string? Attempt(string where, Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception error)
        {
            return $"{where}: {error.Message.ReplaceLineEndings(" ")}";
        }
    }

    /// <summary>Every component or record of a kind, with the place where it was found.</summary>
    public IEnumerable<(string Where, T Item)> All<T>() =>
        items.Where(found => found.Item is T).Select(found => (found.Where, (T)found.Item));

    private static bool IsOurs(Type type) => type.Namespace?.StartsWith(nameof(Tumblebones), StringComparison.Ordinal) == true;

    private void Take(string path, object resource)
    {
        if (resource is not Node root)
        {
            Visit(path, resource);
            return;
        }

        // The copy is not kept; if copying throws, the resource counts as failed, just as when
        // loading throws.
        root.Copy();
        foreach (var component in root.AllBelow<Component>())
        {
            Record($"{path}{component.Node.Path[root.Path.Length..]}: {component.GetType().Name}", component);
        }
    }

    private void Visit(string where, object? value)
    {
        // Structs are not looked into. An object shared by two fields is listed only under the
        // place that reached it first.
        if (value is null or string or ValueType or StageItem || !seen.Add(value))
        {
            return;
        }

        if (value is ICollection collection)
        {
            var index = 0;
            // A dictionary gives its values alone, so [2] is the third value in its order and not
            // a key.
            foreach (var member in (value as IDictionary)?.Values ?? collection)
            {
                Visit($"{where}[{index++}]", member);
            }
        }
        else if (IsOurs(value.GetType()))
        {
            Record(where, value);
        }
    }

    private void Record(string where, object item)
    {
        items.Add((where, item));
        foreach (var field in AuthoredFields(item))
        {
            Visit($"{where}.{field.Name}", field.GetValue(item));
        }
    }
}
