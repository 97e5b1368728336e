namespace Tumblebones.Game;

/// <summary>A counter of the combo panel. It starts hidden; the lane shows copies of it.</summary>
public sealed class ScoreItem : Component
{
    public LocalizationText info = null!;
    public UiText number = null!;
    public UiImage icon = null!;

    public int value { get; private set; }

    public bool isShowing { get; private set; }

    public void Show(int count)
    {
        value = count;
        isShowing = true;
        number.SetNumber(count, prefix: "x ");
    }

    /// <param name="label">A text key.</param>
    public void Show(string label, int count)
    {
        info.Text = label;
        Show(count);
    }

    public void Add() => Show(value + 1);

    public void Close()
    {
        value = 0;
        isShowing = Node.Active = false;
    }

    /// <summary>Takes on the look that another counter has now.</summary>
    public void Mirror(ScoreItem other)
    {
        icon.Sprite = other.icon.Sprite;
        Show(other.info.textKey, other.value);
    }

    // The lane switches its copies off, and those must stay in view.
    protected override void OnCreate() => Node.Active = !Enabled;
}
