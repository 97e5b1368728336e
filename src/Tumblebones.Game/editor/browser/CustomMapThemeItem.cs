namespace Tumblebones.Game;

/// <summary>A theme's card, which starts a new map in the editor.</summary>
public sealed class CustomMapThemeItem : Component
{
    public MapType mapType;
    public UiButton selectBtn = null!;

    protected override void OnCreate() => selectBtn.onClick += () => EditorManager.instance.EnterEditor(mapType);
}
