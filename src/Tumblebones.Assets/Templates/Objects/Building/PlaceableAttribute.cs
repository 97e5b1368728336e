using System.Reflection;

namespace Tumblebones.Assets;

/// <summary>Marks the builder of a scene object that can stand alone, and so is offered in a menu of the editor.</summary>
public sealed class PlaceableAttribute(string name, ObjectMenu menu) : ResourceAttribute(Folder + name)
{
    public const string Folder = "SceneObject/";

    public ObjectMenu Menu { get; } = menu;

    public static IEnumerable<PlaceableAttribute> All() => GameAssets.Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .SelectMany(method => method.GetCustomAttributes<PlaceableAttribute>())
        .OrderBy(mark => mark.Path, StringComparer.Ordinal);
}
