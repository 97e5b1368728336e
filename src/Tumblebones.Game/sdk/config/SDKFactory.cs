namespace Tumblebones.Game;

/// <summary>Makes SDK units from their class names.</summary>
public static class SDKFactory
{
    public static string GetSDKClassName(string sdkType) => sdkType + SDKDefine.SDK_SCRIPT_SUFFIX;

    /// <summary>
    /// A new node with the named component; null when there is no such class or it is no <typeparamref name="T"/>.
    /// </summary>
    public static T? CreateCorvixInstance<T>(string className, bool dontDestroy) where T : class
    {
        if (FindClass(className) is not { } type)
        {
            return null;
        }

        var node = Stage.Add(new Node(className));
        var unit = type.IsAssignableTo(typeof(Component)) ? node.Attach(type) as T : null;
        if (dontDestroy)
        {
            Stage.KeepAcrossScenes(node);
        }

        Log.Info("创建Corvix实例：" + className);
        if (unit is null)
        {
            Log.Error("创建Corvix实例失败，请检查脚本名:" + className);
        }

        return unit;
    }

    /// <summary>A plain object of the named class, or null when there is no such class.</summary>
    public static T? CreateInstance<T>(string className) where T : class =>
        FindClass(className) is { } type ? Activator.CreateInstance(type) as T : null;

    private static Type? FindClass(string name) =>
        typeof(SDKFactory).Assembly.GetType($"{typeof(SDKFactory).Namespace}.{name}");
}
