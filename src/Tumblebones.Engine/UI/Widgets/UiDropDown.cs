namespace Tumblebones.Engine;

/// <summary>A button that shows one of several options, and opens a list of them all.</summary>
public sealed class UiDropDown : UiButton
{
    private const int ListOrder = 1000;

    public UiText caption = null!;

    /// <summary>Holds the options. It is a canvas, so that it lies over its neighbours and outside their masks.</summary>
    public UiCanvas list = null!;

    /// <summary>Lies behind the options and takes the click that dismisses them.</summary>
    public UiButton backdrop = null!;

    /// <summary>Each holds the text of its option.</summary>
    public UiButton[] options = [];

    public Action<int>? onChanged;

    private int chosen;

    /// <summary>A change raises <see cref="onChanged"/>, whoever makes it.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            SetQuietly(value);
            if (chosen != before)
            {
                onChanged?.Invoke(chosen);
            }
        }
    }

    public void SetQuietly(int value)
    {
        chosen = Math.Clamp(value, 0, options.Length - 1);
        caption.Text = options[chosen].Node.FindBelow<UiText>()!.Text;
    }

    protected override void OnCreate()
    {
        backdrop.onClick += Close;
        foreach (var (index, option) in options.Index())
        {
            option.onClick += () =>
            {
                Close();
                Value = index;
            };
        }

        SetQuietly(chosen);
    }

    protected override void OnEnable() => Close();

    protected override void Clicked()
    {
        list.order = ListOrder;
        list.Node.Active = true;
        base.Clicked();
    }

    private void Close() => list.Node.Active = false;
}
