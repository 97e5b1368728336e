namespace Tumblebones.Game;

/// <summary>Shows a copy of one template in Chinese and of another in every other language.</summary>
public sealed class LocalizationObject : Component
{
    public Node chineseObject = null!;
    public Node englishObject = null!;
    private Node? _chineseObject;
    private Node? _englishObject;

    public void Refresh()
    {
        if (Localization.FindOrLog() is { } localization)
        {
            _chineseObject?.Active = localization.language == Language.Chinese;
            _englishObject?.Active = localization.language != Language.Chinese;
        }
    }

    protected override void OnCreate() => Localization.instance?.onLanguageChanged += Refresh;

    protected override void OnStart()
    {
        _chineseObject = Stage.Spawn(chineseObject, Node);
        _englishObject = Stage.Spawn(englishObject, Node);
        Refresh();
    }

    protected override void OnDestroy() => Localization.instance?.onLanguageChanged -= Refresh;
}
