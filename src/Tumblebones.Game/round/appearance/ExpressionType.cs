namespace Tumblebones.Game;

/// <summary>The faces of a character.</summary>
public enum ExpressionType
{
    /// <summary>The normal face.</summary>
    Idea = 0,
    Scared = 1,
    Pain = 2,
    Dead = 3,
}
