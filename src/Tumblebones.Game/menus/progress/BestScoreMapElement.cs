namespace Tumblebones.Game;

/// <summary>Names the map of the best score, such as Desert-2.</summary>
public sealed class BestScoreMapElement : ProgressElement
{
    public override void GetText()
    {
        var id = Data.GetBestScoreMapId();
        var (theme, place) = Data.GetMapSort(id);
        text.Text = id == 0 ? "" : $"{Localization.instance.GetText($"{theme}")}-{place}";
    }

    protected override void OnCreate() => Localization.instance.onLanguageChanged += GetText;

    protected override void OnDestroy() => Localization.instance.onLanguageChanged -= GetText;
}
