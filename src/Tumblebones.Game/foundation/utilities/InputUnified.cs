namespace Tumblebones.Game;

/// <summary>The first touch, presented as a mouse.</summary>
public static class InputUnified
{
    public static bool GetMouseDown => Input.Touches is [{ Phase: TouchPhase.Began }, ..];

    public static bool GetMouseUp => Input.Touches is [{ Phase: TouchPhase.Ended }, ..];

    public static bool IsTouching => Input.Touches is [{ Phase: not TouchPhase.Ended }, ..];

    /// <summary>In pixels. This and what follows need a touch.</summary>
    public static Vec2 MousePosition => Input.Touches[0].Position;

    public static Vec2 MouseDelta => Input.Touches[0].Delta;

    public static bool IsOverUI => UiPointer.IsOverUi(MousePosition);
}
