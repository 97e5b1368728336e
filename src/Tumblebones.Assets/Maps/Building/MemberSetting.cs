using System.Globalization;
using System.Reflection;

namespace Tumblebones.Assets;

/// <summary>Gives the public members of a placed node's components the values that its line names.</summary>
internal static class MemberSetting
{
    /// <param name="mayBeSet">Tells the members that the line may name.</param>
    public static void Apply(
        Node node, IEnumerable<(string Key, string Value)> options, Terrain terrain, Func<MemberInfo, bool> mayBeSet)
    {
        var members = node.Components.Reverse()
            .SelectMany(component => component.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance)
                .Where(info => info is FieldInfo or PropertyInfo && mayBeSet(info))
                .Select(info => new Member(component, info)))
            .ToList();
        var settings = options.Select(option => (option.Value, Member: members.Find(member => member.Info.Name == option.Key)
            ?? throw new FormatException(
                $"\"{option.Key}\" is none of: {string.Join(", ", members.Select(member => member.Info.Name))}.")));

        // Parts are placed in the world, so they come after the values, which may mirror the object.
        foreach (var (word, member) in settings.OrderBy(setting => setting.Member.Part is not null).ToArray())
        {
            if (member.Part is not { } part)
            {
                member.Set(Parse(word, member.Type));
            }
            else if (word.Contains(".."))
            {
                Cover(part, MapLine.Area(word));
            }
            else
            {
                part.Position = Place.PointOf(word, terrain);
            }
        }
    }

    private static object Parse(string word, Type type) => type switch
    {
        { IsEnum: true } => Enum.Parse(type, word),
        _ when type == typeof(Vec2) => MapLine.Point(word),
        _ when type == typeof(Colour) => Colour.Hex(word),
        _ when type == typeof(Sprite) => Sprite.Load(word),
        _ => Convert.ChangeType(word, type, CultureInfo.InvariantCulture),
    };

    /// <summary>Moves and scales a node so that its box covers an area, as the editor's area tool would.</summary>
    private static void Cover(Node part, Rect area)
    {
        var box = part.Get<BoxShape>();
        part.Angle = 0;
        var size = Rect.Around(Vec2.Zero, box.Size).Mapped(part.Matrix).Size;
        part.LocalScale *= new Vec3(area.Width / size.X, area.Height / size.Y, 1);
        part.Position += area.Centre - part.ToWorld(box.Offset);
    }

    private sealed record Member(Component Owner, MemberInfo Info)
    {
        public Type Type => (Info as FieldInfo)?.FieldType ?? ((PropertyInfo)Info).PropertyType;

        /// <summary>The node that the member refers to, if it is such a member.</summary>
        public Node? Part => Type.IsAssignableTo(typeof(StageItem)) ? Value as Node ?? (Value as Component)?.Node : null;

        private object? Value => Info is FieldInfo info ? info.GetValue(Owner) : ((PropertyInfo)Info).GetValue(Owner);

        public void Set(object value)
        {
            (Info as FieldInfo)?.SetValue(Owner, value);
            (Info as PropertyInfo)?.SetValue(Owner, value);
        }
    }
}
