namespace Tumblebones.Game;

/// <summary>Marks a public member of a scene object that map files store and the editor's property bar may show.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class SceneEditorAttribute : Attribute
{
    /// <summary>Members are stored and shown in ascending order of this.</summary>
    public int sort;

    public bool showUI = true;

    /// <summary>The key of the member's label.</summary>
    public abstract string Info { get; }
}

/// <summary>An int32, shown as a slider. Set <see cref="IsCount"/> where the value says how many things are made.</summary>
public sealed class SceneEditorIntAttribute(int min, int max, string info) : SceneEditorAttribute
{
    public int Min => min;
    public int Max => max;
    public override string Info => info;

    /// <summary>
    /// A stored value is held between 0 and <see cref="Max"/>, even in a built-in map, so that no map can fill memory.
    /// </summary>
    public bool IsCount { get; set; }

    /// <summary>What a stored value becomes: one that the slider could have set, unless the game itself stored it.</summary>
    public int Hold(int value, bool isTrusted)
    {
        var held = isTrusted ? value : Math.Clamp(value, Min, Max);
        return IsCount ? Math.Clamp(held, 0, Max) : held;
    }
}

/// <summary>A float32, shown as a slider. Set <see cref="IsPositive"/> where the value is divided by or waited for.</summary>
public sealed class SceneEditorFloatAttribute(float min, float max, string info) : SceneEditorAttribute
{
    private const float LeastPositive = 0.05f;

    public float Min => min;
    public float Max => max;
    public override string Info => info;

    /// <summary>A stored value is held above zero, even in a built-in map.</summary>
    public bool IsPositive { get; set; }

    /// <summary>
    /// What a finite stored value becomes: one that the slider could have set, unless the game itself stored it. A duration
    /// far beyond the slider would keep a try from ever ending.
    /// </summary>
    public float Hold(float value, bool isTrusted)
    {
        var held = isTrusted ? value : Math.Clamp(value, Min, Max);
        return IsPositive ? MathF.Max(LeastPositive, held) : held;
    }
}

/// <summary>An enumeration stored as int32, named or not, and shown as toggles.</summary>
public sealed class SceneEditorEnumAttribute(Type enumType, string info) : SceneEditorAttribute
{
    public Type EnumType => enumType;
    public override string Info => info;
}

/// <summary>One byte, edited with the mirror button.</summary>
public sealed class SceneEditorBoolAttribute : SceneEditorAttribute
{
    public SceneEditorBoolAttribute(string info, string trueInfo, string falseInfo) =>
        (Info, TrueInfo, FalseInfo, showUI) = (info, trueInfo, falseInfo, false);

    public override string Info { get; }
    public string TrueInfo { get; }
    public string FalseInfo { get; }
}

/// <summary>The pose of a node, or of a component's node, edited with the area and target-point tools.</summary>
public sealed class SceneEditorTransAttribute : SceneEditorAttribute
{
    public SceneEditorTransAttribute(string info) => (Info, showUI) = (info, false);

    public override string Info { get; }
}
