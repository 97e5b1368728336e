/*
 * Copies a node tree in two passes that share one map from originals to copies. CopyStructure
 * builds the new nodes and components; then CopyFields fills each component through Copy, which
 * swaps a reference into the tree for its twin and treats other objects by the Plan of their type.
 * Plans come from reflection over the type and its marks, and are cached. Stage items outside the
 * tree stay shared unless a mark drops them.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tumblebones.Engine;

/// <summary>Deep copies of node trees, re-pointing the references that stay inside the tree.</summary>
[KeptBetweenRuns]
internal sealed class Cloner
{
    /// <summary>
    /// DeclaredOnly, because FieldsOf climbs the base types itself: a derived type does not report
    /// its bases' private fields, and the rest would come twice.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A plan depends on the type alone, so every clone can use the same one.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Plan> Plans = new();

    /// <summary>
    /// Keyed by reference: two equal records get a copy each, while one object reached by two ways
    /// is copied once.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>
    /// Keep hands on the same reference, Drop leaves the value out, and the other three make a new
    /// object.
    /// </summary>
    private enum Treatment
    {
        Keep,
        Drop,
        Fields,
        Array,
        Collection,
    }

    public static Node CopyTree(Node original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyStructure(original);
        // Waits until the whole tree has its twins. Earlier, a field pointing at a later sibling
        // would miss the map and keep the original.
        foreach (var (from, to) in cloner.components)
        {
            cloner.CopyFields(from, to);
        }

        return copy;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object original);

    private static Plan PlanOf(Type type) => Plans.GetOrAdd(type, static type => new Plan(type));

    private Node CopyStructure(Node original)
    {
        var copy = new Node(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition3 = original.LocalPosition3,
            LocalAngles = original.LocalAngles,
            LocalScale = original.LocalScale,
        };
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // Needs a public constructor without parameters. What it puts in a left-out field
            // stays there, since CopyFields skips those.
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Adopt(twin);
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in original.Children)
        {
            // The local pose is already copied, so it must not be recomputed for the new parent.
            CopyStructure(child).SetParent(copy, keepWorldPose: false);
        }

        return copy;
    }

    private void CopyFields(object from, object to)
    {
        foreach (var (field, isDeep) in PlanOf(from.GetType()).Copied)
        {
            field.SetValue(to, isDeep ? Copy(field.GetValue(from)) : field.GetValue(from));
        }
    }

    private object? Copy(object? value)
    {
        if (value is null)
        {
            return null;
        }

        if (copies.TryGetValue(value, out var known))
        {
            return known;
        }

        // Goes by the runtime type, so a delegate held in an object field, which no plan could
        // foresee, becomes null here.
        return PlanOf(value.GetType()).Treatment switch
        {
            Treatment.Keep => value,
            Treatment.Fields => CopyObject(value),
            Treatment.Array => CopyArray((Array)value),
            Treatment.Collection => CopyCollection((IEnumerable)value),
            _ => null,
        };
    }

    private object CopyObject(object original)
    {
        var plan = PlanOf(original.GetType());
        // Entered in the map before its fields are filled, so a cycle back to this object finds
        // the copy instead of recursing forever.
        var copy = copies[original] = plan.Constructor?.Invoke(null) ?? ShallowCopy(original);
        if (plan.Constructor is null)
        {
            // The shallow copy brought these values along; null clears them, or gives a struct
            // field its default.
            foreach (var field in plan.LeftOut)
            {
                field.SetValue(copy, null);
            }
        }

        CopyFields(original, copy);
        return copy;
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        copies[original] = copy;
        // The clone already holds finished elements, as for int[]; others, such as Node[], still
        // point at the originals.
        if (Plan.IsPlainData(original.GetType().GetElementType()!))
        {
            return copy;
        }

        for (var i = 0; i < copy.Length; i++)
        {
            copy.SetValue(Copy(original.GetValue(i)), i);
        }

        return copy;
    }

    // Hashed collections must be refilled, because their keys may be nodes that were replaced.
    private object CopyCollection(IEnumerable original)
    {
        var copy = copies[original] = Activator.CreateInstance(original.GetType())!;
        if (original is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary)
            {
                ((IDictionary)copy).Add(Copy(entry.Key)!, Copy(entry.Value));
            }

            return copy;
        }

        var add = original.GetType().GetMethod("Add")!;
        foreach (var item in original)
        {
            add.Invoke(copy, [Copy(item)]);
        }

        return copy;
    }

    /// <summary>How objects of one type are copied.</summary>
    private sealed class Plan
    {
        public Plan(Type type)
        {
            Treatment = TreatmentOf(type);
            // Components count as Keep when referred to, yet need their fields listed, because
            // CopyTree fills them directly.
            var fields = Treatment == Treatment.Fields || type.IsSubclassOf(typeof(Component)) ? FieldsOf(type).ToArray() : [];
            LeftOut = [.. fields.Where(IsLeftOut)];
            Copied =
            [
                .. fields.Except(LeftOut)
                    .Select(field => (field, !IsPlainData(field.FieldType) && !field.IsDefined(typeof(SharedAttribute)))),
            ];
            // Null too when the type has no public parameterless constructor; CopyObject then
            // falls back to a shallow copy.
            Constructor = LeftOut.Length > 0 ? type.GetConstructor(Type.EmptyTypes) : null;
        }

        public Treatment Treatment { get; }
        public (FieldInfo Field, bool IsDeep)[] Copied { get; }
        public FieldInfo[] LeftOut { get; }

        /// <summary>Gives left-out fields their first values; without one they are cleared.</summary>
        public ConstructorInfo? Constructor { get; }

        /// <summary>
        /// Primitives must be tested first: an int has a field of type int, so looking into it
        /// would never end.
        /// </summary>
        public static bool IsPlainData(Type type) =>
            type.IsPrimitive || type.IsEnum || type == typeof(string)
            || (type.IsValueType && FieldsOf(type).All(field => IsPlainData(field.FieldType)));

        private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
            type is null ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));

        /// <summary>
        /// Interface and object fields pass, as only their value tells what to do. An Action field
        /// is left out, unless it is marked as shared.
        /// </summary>
        private static bool IsLeftOut(FieldInfo field) =>
            field.IsDefined(typeof(TransientAttribute))
            || (!field.IsDefined(typeof(SharedAttribute)) && !field.FieldType.IsInterface && field.FieldType != typeof(object)
                && TreatmentOf(field.FieldType) == Treatment.Drop);

        /// <summary>
        /// The first match wins, so a transient mark on a type beats a shared one, and a stage item
        /// is kept before its fields are considered.
        /// </summary>
        private static Treatment TreatmentOf(Type type)
        {
            if (type.IsDefined(typeof(TransientAttribute)) || type.IsAssignableTo(typeof(Delegate)))
            {
                return Treatment.Drop;
            }

            if (IsPlainData(type) || type.IsAssignableTo(typeof(StageItem))
                || type.IsDefined(typeof(SharedAttribute)) || type.IsAssignableTo(typeof(MemberInfo)))
            {
                return Treatment.Keep;
            }

            if (type.IsArray)
            {
                return IsDropped(type.GetElementType()!) ? Treatment.Drop : Treatment.Array;
            }

            // A List is copied field by field, its inner array included; a List of Action is
            // dropped whole.
            if (type.Namespace == typeof(List<>).Namespace && type.IsClass)
            {
                if (type.GenericTypeArguments.Any(IsDropped))
                {
                    return Treatment.Drop;
                }

                var isHashed = type.IsAssignableTo(typeof(IDictionary)) || type.Name == typeof(HashSet<>).Name;
                return isHashed ? Treatment.Collection : Treatment.Fields;
            }

            var isOurs = type.Assembly.GetName().Name!.StartsWith(nameof(Tumblebones), StringComparison.Ordinal);
            // Structs of other libraries are copied by field, but their classes are dropped.
            return isOurs || type.IsValueType ? Treatment.Fields : Treatment.Drop;

            static bool IsDropped(Type element) =>
                !element.IsInterface && element != typeof(object) && TreatmentOf(element) == Treatment.Drop;
        }
    }
}
