namespace Tumblebones.Engine;

/// <summary>A path, and how to build what lies there.</summary>
public sealed record Resource(string Path, Type Type, Func<object> Build)
{
    public static Resource Of<T>(string path, Func<T> build) where T : class => new(path, typeof(T), build);
    public static Resource Scene(string name, Func<Node> build) => Of(Library.SceneFolder + name, build);
}
