/*
 * Finds a static field by name through reflection and lets a subclass read, write and store it.
 * Subclasses turn Stored into a T at creation and call Store when their control changes.
 */
using System.Reflection;

namespace Tumblebones.Game;

/// <summary>A developer's control for a static field of a game class, whose value is remembered in the preferences.</summary>
public abstract class StaticFieldBinding<T> : Component
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public string className = "";
    public string fieldName = "";

    protected T Value
    {
        get => (T)fieldInfo.GetValue(null)!;
        set => fieldInfo.SetValue(null, value);
    }

    protected string Stored => Preferences.GetString(className + fieldName);

    /// <summary>
    /// Looked up on first use and then cached. The class name is given without its namespace, which
    /// is taken from GameplayManager, and a wrong name throws.
    /// </summary>
    [field: Transient]
    private FieldInfo fieldInfo =>
        field ??= Type.GetType($"{typeof(GameplayManager).Namespace}.{className}")?.GetField(fieldName, AnyStatic)
            ?? throw new MissingFieldException(className, fieldName);

    protected void Store(T value, string text)
    {
        Value = value;
        Preferences.SetString(className + fieldName, text);
        Preferences.Save();
    }
}
