using System.Collections.Concurrent;
using System.Reflection;

namespace Tumblebones.Game;

/// <summary>One marked member of a scene object's class.</summary>
[KeptBetweenRuns]
public sealed class SceneEditorAttributeItem(MemberInfo member, SceneEditorAttribute mark)
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SceneEditorAttributeItem[]> Known = new();

    public MemberInfo member { get; } = member;
    public SceneEditorAttribute mark { get; } = mark;
    public int sort => mark.sort;

    /// <summary>The kind of the mark.</summary>
    public Type type => mark.GetType();

    /// <summary>
    /// The marked members in stored order: by <see cref="sort"/>, then properties before fields, a class's own before
    /// inherited ones, and as declared. Map files depend on this order.
    /// </summary>
    public static SceneEditorAttributeItem[] AllOf(Type owner) => Known.GetOrAdd(owner, static owner =>
    [
        .. Members(owner, level => level.GetProperties(Declared)).DistinctBy(property => property.Name)
            .Concat(Members(owner, level => level.GetFields(Declared)))
            .SelectMany(found => found.GetCustomAttributes<SceneEditorAttribute>()
                .Select(mark => new SceneEditorAttributeItem(found, mark)))
            .OrderBy(item => item.sort),
    ]);

    public object GetValue(object owner) =>
        (member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner))!;

    /// <summary>A property's setter runs, so a facing mirrors the object at once.</summary>
    public void SetValue(object owner, object value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(owner, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(owner, value);
        }
    }

    /// <summary>The node whose pose a transform member stands for.</summary>
    public Node GetNode(object owner) => GetValue(owner) is Component component ? component.Node : (Node)GetValue(owner);

    private static IEnumerable<MemberInfo> Members(Type? level, Func<Type, MemberInfo[]> declaredBy) =>
        level is null ? [] : declaredBy(level).OrderBy(found => found.MetadataToken).Concat(Members(level.BaseType, declaredBy));
}
