namespace Tumblebones.Game;

/// <summary>Marks a member that authoring tools may offer as a button.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EditorButtonAttribute(string name) : Attribute
{
    public readonly string name = name;
}
