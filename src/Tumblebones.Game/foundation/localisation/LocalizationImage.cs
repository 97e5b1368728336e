namespace Tumblebones.Game;

/// <summary>An image with a sprite for each language; the English one stands in for those that are missing.</summary>
public sealed class LocalizationImage : UiImage
{
    public Sprite? chineseSprite;
    public Sprite englishSprite = null!;
    public Sprite? japaneseSprite;
    public Sprite? koreanSprite;

    public void Refresh()
    {
        if (Localization.FindOrLog() is { } localization)
        {
            Sprite = localization.language switch
            {
                Language.Chinese => chineseSprite,
                Language.Japanese => japaneseSprite,
                Language.Korean => koreanSprite,
                _ => null,
            } ?? englishSprite;
        }
    }

    protected override void OnCreate()
    {
        Refresh();
        Localization.instance?.onLanguageChanged += Refresh;
    }

    protected override void OnDestroy() => Localization.instance?.onLanguageChanged -= Refresh;
}
