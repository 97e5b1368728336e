using System.Reflection;

namespace Tumblebones.Engine;

/// <summary>Everything authored, by path: what marked builders make, and the files embedded beside them.</summary>
[KeptBetweenRuns]
public static class Library
{
    public const string SceneFolder = "Scenes/";

    private static Assembly? assets;
    private static Dictionary<string, string> files = [];
    private static Dictionary<string, Resource>? resources;

    /// <summary>The paths of all templates, sorted.</summary>
    public static IEnumerable<string> TemplatePaths =>
        Paths<Node>().Where(path => !path.StartsWith(SceneFolder, StringComparison.Ordinal));

    public static IEnumerable<string> SceneNames => Paths<Node>(SceneFolder).Select(path => path[SceneFolder.Length..]);

    // Indexed on first use, because families read the files to learn their members.
    private static Dictionary<string, Resource> Resources => resources ??= Index();

    public static void Use(Assembly assembly)
    {
        if (assets == assembly)
        {
            return;
        }

        assets = assembly;
        files = assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));
        resources = null;
    }

    /// <summary>Adds or replaces a resource until the next fresh run.</summary>
    public static void Add(Resource resource)
    {
        ThisRun.Added[resource.Path] = resource;
        ThisRun.Built.Remove(resource.Path);
    }

    public static bool Has(string path) => Lookup(path) is not null;

    public static IEnumerable<string> Paths<T>(string prefix = "") => Resources.Values
        .Where(resource => resource.Type.IsAssignableTo(typeof(T)) && resource.Path.StartsWith(prefix, StringComparison.Ordinal))
        .Select(resource => resource.Path)
        .Order(StringComparer.Ordinal);

    /// <summary>The dormant prototype at a path. Never change it: spawn or copy it.</summary>
    public static Node Template(string path) => Load<Node>(path);

    /// <summary>The resource at a path, built once in a run.</summary>
    public static T Load<T>(string path) where T : class => TryLoad<T>(path) ?? throw new MissingResourceException(path);

    public static T? TryLoad<T>(string path) where T : class
    {
        if (ThisRun.Built.TryGetValue(path, out var built))
        {
            return built as T;
        }

        if (Lookup(path)?.Type.IsAssignableTo(typeof(T)) != true)
        {
            return null;
        }

        return (T)(ThisRun.Built[path] = Build<T>(path));
    }

    /// <summary>Builds the resource anew, for a caller that will change it.</summary>
    public static T Build<T>(string path) where T : class
    {
        var built = Lookup(path)?.Build() as T ?? throw new MissingResourceException(path);
        if (built is Node node)
        {
            node.Name = path[(path.LastIndexOf('/') + 1)..];
        }

        return built;
    }

    /// <summary>The embedded files whose paths begin so, with their endings, sorted. Files may be read from any thread.</summary>
    public static IEnumerable<string> Files(string prefix) =>
        files.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static bool HasFile(string path) => files.ContainsKey(path);

    public static Stream OpenFile(string path) =>
        files.TryGetValue(path, out var name)
            ? assets!.GetManifestResourceStream(name)!
            : throw new MissingResourceException(path);

    public static string ReadFile(string path)
    {
        using var reader = new StreamReader(OpenFile(path));
        return reader.ReadToEnd();
    }

    private static Resource? Lookup(string path) => ThisRun.Added.GetValueOrDefault(path) ?? Resources.GetValueOrDefault(path);

    private static Dictionary<string, Resource> Index()
    {
        var index = new Dictionary<string, Resource>();
        var methods = (assets?.GetTypes() ?? []).SelectMany(type =>
            type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        foreach (var resource in methods.SelectMany(ResourcesOf))
        {
            if (!index.TryAdd(resource.Path, resource))
            {
                throw new InvalidOperationException($"Two resources have the path \"{resource.Path}\".");
            }
        }

        return index;
    }

    private static IEnumerable<Resource> ResourcesOf(MethodInfo method)
    {
        if (method.IsDefined(typeof(ResourceFamilyAttribute)))
        {
            return (IEnumerable<Resource>)Call(method);
        }

        return method.GetCustomAttribute<ResourceAttribute>() is { } mark
            ? [new Resource(mark.Path, method.ReturnType, () => Call(method))]
            : [];
    }

    private static object Call(MethodInfo method) => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null)!;

    private static class ThisRun
    {
        public static readonly Dictionary<string, object> Built = [];
        public static readonly Dictionary<string, Resource> Added = [];
    }
}
