namespace Tumblebones.Game;

/// <summary>Writes the built-in map's theme and number, such as "City 3", into the text beside it.</summary>
public sealed class MapNameText : Component
{
    protected override void OnStart()
    {
        if (GameplayManager.instance.map?.config is not { } map)
            return;
        var (theme, number) = GameDataManager.instance.GetMapSort(map.id);
        Node.Get<UiText>().Text = $"{Localization.instance.GetText(theme.ToString())} {number}";
    }
}
