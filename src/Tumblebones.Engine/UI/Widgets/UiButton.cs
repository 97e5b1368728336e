namespace Tumblebones.Engine;

/// <summary>
/// A clickable rectangle. All that it holds is drawn lighter under the mouse, sunk when pressed and grey when disabled.
/// </summary>
public class UiButton : UiElement, IPressHandler, IClickHandler
{
    private const float HoverGrowth = 5;
    private const float PressGrowth = -8;
    private const float Easing = 0.4f;
    private const float SmallestReach = 100;

    public Action? onClick;

    /// <summary>Off for backdrops, and for buttons that draw their states themselves.</summary>
    public bool showsState = true;

    [Transient] private float growth;
    [Transient] private int grownOnFrame;

    public bool Interactable { get; set; } = true;

    [field: Transient]
    public bool IsPressed { get; private set; }

    public bool IsHovered => UiPointer.Nearest<IClickHandler>(UiPointer.Hovered) == Node;

    /// <summary>The button's own picture, if it has one.</summary>
    public UiGraphic? Graphic => Node.FindBelow<UiGraphic>();

    /// <summary>The scale at which it is drawn. The node's own scale is left to the game.</summary>
    internal float Swell
    {
        get
        {
            var target = !Interactable ? 0 : IsPressed ? PressGrowth : IsHovered ? HoverGrowth : 0;
            growth = Maths.Lerp(target, growth, MathF.Pow(1 - Easing, Clock.Frame - grownOnFrame));
            grownOnFrame = Clock.Frame;
            return MathF.Abs(growth) < 0.05f ? 1 : 1 + growth / MathF.Max(Rect.Width / 2, SmallestReach);
        }
    }

    public void OnPress(PointerEvent pointer) => IsPressed = Interactable;

    public void OnRelease(PointerEvent pointer) => IsPressed = false;

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Clicked();
        }
    }

    protected virtual void Clicked() => onClick?.Invoke();

    protected override void OnDisable() => IsPressed = false;
}
