/*
 * Gives the vector for the arrow's set direction; any value other than Left, Right or Top counts
 * as down.
 */
namespace Tumblebones.Game;

/// <summary>One of the move tool's four arrows.</summary>
public sealed class MoveToolHandle : DragHandle
{
    public Direction direction;

    public enum Direction
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    public Vec2 Way => direction switch
    {
        Direction.Left => Vec2.Left,
        Direction.Right => Vec2.Right,
        Direction.Top => Vec2.Up,
        _ => Vec2.Down,
    };
}
