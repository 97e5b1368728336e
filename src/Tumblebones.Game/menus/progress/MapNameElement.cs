namespace Tumblebones.Game;

/// <summary>Names a map by its theme and its place there, such as Desert-2. The tutorial's map has no name.</summary>
public abstract class MapNameElement : ProgressElement
{
    protected abstract int MapId { get; }

    public override void GetText()
    {
        var (theme, place) = Data.GetMapSort(MapId);
        text.Text = MapId == 0 ? "" : $"{Localization.instance.GetText($"{theme}")}-{place}";
    }

    protected override void OnCreate() => Localization.instance.onLanguageChanged += GetText;

    protected override void OnDestroy() => Localization.instance.onLanguageChanged -= GetText;
}
