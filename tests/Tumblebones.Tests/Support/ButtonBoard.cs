namespace Tumblebones.Tests;

/// <summary>A canvas of small white buttons that notes their clicks.</summary>
internal sealed class ButtonBoard
{
    private readonly Node canvas = Stage.Add(new Node("Board").Add<UiRect>().Add<UiCanvas>());

    public List<string> Clicks { get; } = [];

    /// <param name="position">In canvas units from the middle.</param>
    public Node Add(string name, Vec2 position)
    {
        var button = Stage.Add(new Node(name).Add<UiRect>().Add<UiPlate>().Add<UiButton>(), canvas);
        button.Get<UiRect>().Size = new Vec2(60, 60);
        button.Get<UiRect>().Position = position;
        button.Get<UiButton>().onClick += () => Clicks.Add(name);
        return button;
    }
}
