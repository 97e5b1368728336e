namespace Tumblebones.Game;

/// <summary>Options of which one is chosen. The chosen one goes off only when another is pressed.</summary>
public sealed class MultipleToggleGroup : Component
{
    public const int None = -1;

    public MultipleToggle toggleItem = null!;
    public Action<int>? onChanged;

    [Transient] private readonly List<MultipleToggle> toggles = [];

    /// <summary>The index of the chosen option, or <see cref="None"/>.</summary>
    public int value { get; private set; } = None;

    /// <summary>Lists the texts of these keys, with none chosen.</summary>
    public void Show(IReadOnlyList<string> options)
    {
        while (toggles.Count < options.Count)
        {
            var index = toggles.Count;
            toggles.Add(Stage.Spawn(toggleItem, Node));
            toggles[index].onClick += () => SetValue(index, invokeCb: true);
        }

        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.Node.Active = index < options.Count;
            toggle.text.Text = options.ElementAtOrDefault(index) ?? "";
        }

        SetValue(None, invokeCb: false);
    }

    public void SetValue(int v, bool invokeCb)
    {
        if (v == value)
        {
            return;
        }

        value = v;
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.isOn = index == v;
        }

        if (invokeCb)
        {
            onChanged?.Invoke(v);
        }
    }
}
