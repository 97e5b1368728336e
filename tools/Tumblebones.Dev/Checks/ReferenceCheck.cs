/*
 * Compares the nullability that the compiler recorded for each authored field with the value the
 * field holds, so declaring a field nullable is what excuses it from being set.
 */
using System.Collections;
using System.Reflection;

namespace Tumblebones.Dev;

/// <summary>A public field that is not nullable is set, and so is each member of a list of such.</summary>
public sealed class ReferenceCheck : ICheck
{
    private readonly NullabilityInfoContext nullability = new();

    public IEnumerable<string> Faults(AuthoredContent content) =>
        from found in content.All<object>()
        from field in AuthoredContent.AuthoredFields(found.Item)
        let fault = FaultOf(nullability.Create(field), field.GetValue(found.Item))
        where fault is not null
        select $"{found.Where}.{field.Name} {fault}";

    private static string? FaultOf(NullabilityInfo declared, object? value)
    {
        if (value is null)
        {
            return declared.ReadState == NullabilityState.NotNull ? "is not set" : null;
        }

        // An array describes its members in ElementType, a list in its first type argument. A null
        // in a List of Node is a fault, in a List of Node? it is not.
        var member = declared.ElementType ?? declared.GenericTypeArguments.FirstOrDefault();
        var hasGap = member?.ReadState == NullabilityState.NotNull && value is IList list && list.Contains(null);
        return hasGap ? "has a member that is not set" : null;
    }
}
