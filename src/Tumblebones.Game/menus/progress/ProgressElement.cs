namespace Tumblebones.Game;

/// <summary>A label with a figure from the save file. Its screen may outlive many rounds, so it reads at every showing.</summary>
public abstract class ProgressElement : Component
{
    public UiText text = null!;

    protected static GameDataManager Data => GameDataManager.instance;

    public abstract void GetText();

    protected override void OnEnable() => GetText();
}
