using System.Reflection;

namespace Tumblebones.Dev;

/// <summary>
/// Every text key, sound, screen, scene, template and picture exists that the game's code names, or that it reads from a field
/// which an author sets. Otherwise the mistake would show only when a player gets there.
/// </summary>
public sealed class LiteralNameCheck : ICheck
{
    /// <summary>Their words are shown untranslated: a map file's stand-in for its author, and the developers' log.</summary>
    private static Type[] Untranslated => [typeof(EditorMapData), typeof(TestSDK)];

    public IEnumerable<string> Faults(AuthoredContent content)
    {
        Type[] game = [.. typeof(GameSave).Assembly.GetTypes().Where(type => !Untranslated.Contains(Outermost(type)))];

        // Building a template tries all its names, except the sounds of handlers that run later.
        return Faults(game, content, NameKind.All)
            .Union(Faults([.. GameAssets.Assembly.GetTypes(), typeof(SoundItem)], content, NameKind.Sound));
    }

    public static IEnumerable<string> Faults(IEnumerable<Type> code, AuthoredContent content, params NameKind[] kinds)
    {
        var flow = new LiteralFlow([.. code, typeof(Stage), typeof(Library)]);
        return kinds.SelectMany(kind => kind.Faults(kind.Users.SelectMany(NamesGivenTo)));

        IEnumerable<(string, string)> NamesGivenTo(MethodBase user) =>
        [
            .. flow.Literals(user).Select(literal => (Outermost(literal.Home).Name, literal.Text)),
            .. flow.Fields(user).Where(field => field is { IsPublic: true, IsStatic: false }).SelectMany(AuthoredValues),
        ];

        IEnumerable<(string, string)> AuthoredValues(FieldInfo field) =>
            from found in content.All<object>()
            where field.DeclaringType!.IsInstanceOfType(found.Item)
            select ($"{found.Where}.{field.Name}", field.GetValue(found.Item) as string ?? "");
    }

    // The compiler moves lambdas and routines into nested types of its own.
    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;
}
