using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tumblebones.Engine;

/// <summary>
/// Lets one process play many independent runs. It remembers every static of the engine and the game, and all that those
/// reach, as they were before the first run, and puts that back; so there is no list of things to reset.
/// </summary>
[KeptBetweenRuns]
public static class FreshRun
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<Action> Restorers = [];
    private static readonly HashSet<object> Remembered = new(ReferenceEqualityComparer.Instance);

    /// <summary>Call before every run, the first included, with the assembly of the assets.</summary>
    public static void Begin(Assembly assets)
    {
        Library.Use(assets);
        if (Restorers.Count == 0)
        {
            var ours = assets.GetReferencedAssemblies().Where(IsOurs).Select(Assembly.Load)
                .Append(assets).Append(typeof(FreshRun).Assembly);
            foreach (var type in ours.Distinct().SelectMany(assembly => assembly.GetTypes()).SelectMany(WithBases).Distinct())
            {
                RememberStatics(type);
            }
        }

        foreach (var restore in Restorers)
        {
            restore();
        }
    }

    private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith(nameof(Tumblebones), StringComparison.Ordinal);

    // A generic base has statics of its own for each class that closes it.
    private static IEnumerable<Type> WithBases(Type? type) => type is null ? [] : WithBases(type.BaseType).Append(type);

    private static void RememberStatics(Type type)
    {
        if (type.ContainsGenericParameters || !IsOurs(type.Assembly.GetName()) || type.FullName!.Contains('<')
            || type.IsDefined(typeof(KeptBetweenRunsAttribute)))
        {
            return;
        }

        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var field in type.GetFields(Declared | BindingFlags.Static))
        {
            if (field.IsLiteral || field.IsDefined(typeof(KeptBetweenRunsAttribute)))
            {
                continue;
            }

            var value = field.GetValue(null);
            if (!field.IsInitOnly)
            {
                Restorers.Add(() => field.SetValue(null, value));
            }

            RememberContents(value);
        }
    }

    private static void RememberContents(object? value)
    {
        if (value is null or string or Delegate or ValueType || !Remembered.Add(value))
        {
            return;
        }

        if (value is Array array)
        {
            var before = (Array)array.Clone();
            Restorers.Add(() => Array.Copy(before, array, array.Length));
            if (!array.GetType().GetElementType()!.IsValueType)
            {
                foreach (var item in before)
                {
                    RememberContents(item);
                }
            }

            return;
        }

        // Objects of other libraries may hold native state, which cannot be put back field by field.
        var type = value.GetType();
        var isCollection = type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true;
        if (!(isCollection || IsOurs(type.Assembly.GetName())) || type.IsDefined(typeof(SharedAttribute)))
        {
            return;
        }

        foreach (var field in WithBases(type).SelectMany(level => level.GetFields(Declared | BindingFlags.Instance)))
        {
            var held = field.GetValue(value);
            Restorers.Add(() => field.SetValue(value, held));
            RememberContents(held);
        }
    }
}
