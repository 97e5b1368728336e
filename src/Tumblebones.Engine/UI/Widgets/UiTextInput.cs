namespace Tumblebones.Engine;

/// <summary>One line that the player types. A press on it takes the keyboard; Enter or a press elsewhere gives it back.</summary>
public sealed class UiTextInput : UiElement, IPressHandler
{
    private const int BlinkFrames = 32;

    /// <summary>Starts at the left edge of a masking parent, and slides within it to keep the caret in sight.</summary>
    public UiText label = null!;

    /// <summary>A child of the label, anchored to its left edge.</summary>
    public UiRect caret = null!;

    public Node? placeholder;
    public int maxLength = 40;
    public Action<string>? onSubmit;

    /// <summary>The player has given the keyboard back, either way.</summary>
    public Action<string>? onEditEnded;

    private readonly LineEditor editor = new();
    [Transient] private int lastEditFrame;

    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Reset(value ?? "");
            Show();
        }
    }

    [field: Transient]
    public bool HasFocus { get; private set; }

    public void Focus()
    {
        HasFocus = true;
        lastEditFrame = Clock.Frame;
        Show();
    }

    public void OnPress(PointerEvent pointer)
    {
        editor.PlaceCaret((label.Node.ToLocal(pointer.Position).X - label.Rect.Bounds.Left) / label.style.Size);
        Focus();
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => Blur();

    protected override void OnFrame()
    {
        if (!HasFocus)
        {
            return;
        }

        var isSubmitted = editor.ReadKeyboard(maxLength);
        if (Input.Keyboard.Count > 0)
        {
            lastEditFrame = Clock.Frame;
        }

        if (isSubmitted || (Input.PointerWentDown && UiPointer.Nearest<IPressHandler>(UiPointer.Hovered) != Node))
        {
            Blur();
        }

        Show();

        if (!HasFocus)
        {
            onEditEnded?.Invoke(Text);
        }

        if (isSubmitted)
        {
            onSubmit?.Invoke(Text);
        }
    }

    private void Blur()
    {
        if (HasFocus)
        {
            Input.TextArea = null;
        }

        HasFocus = false;
    }

    private void Show()
    {
        var shown = HasFocus ? editor.Shown : Text;
        label.Text = shown;
        placeholder?.Active = shown.Length == 0;
        caret.Node.Active = HasFocus && (Clock.Frame - lastEditFrame) / BlinkFrames % 2 == 0;
        caret.X = HasFocus ? editor.CaretOffset * label.style.Size : 0;
        label.Rect.X = MathF.Min(0, label.Rect.Width - caret.Width - caret.X);
        if (HasFocus)
        {
            Input.TextArea = Rect.ScreenRect;
        }
    }
}
