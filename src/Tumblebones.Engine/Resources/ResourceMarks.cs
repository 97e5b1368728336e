namespace Tumblebones.Engine;

/// <summary>Marks a static method without parameters that builds the resource at a path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class ResourceAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Marks the builder of a template. The root is given the path's last name.</summary>
public sealed class TemplateAttribute(string path) : ResourceAttribute(path);

/// <summary>
/// Marks the builder of a scene. The children of the node that it gives are the scene's roots, created in order.
/// </summary>
public sealed class SceneAttribute(string name) : ResourceAttribute(Library.SceneFolder + name);

/// <summary>Marks a static method that gives a whole family of resources as <c>IEnumerable&lt;Resource&gt;</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceFamilyAttribute : Attribute;
