namespace Tumblebones.Game;

/// <summary>Shows the picture of the whole map. Whether it is open is saved.</summary>
public sealed class Radar : SidePanel
{
    private const string SaveKey = "RadarShow";

    public UiImage map = null!;

    protected override void OnStart()
    {
        map.Sprite = GameplayManager.instance.isInEditorScene ? null : GameplayManager.instance.map.config?.mapImage;
        Place(GameSave.GetBool(SaveKey, true));
        Node.Active = map.Sprite != null;
    }

    protected override void OnToggled(bool isShown)
    {
        GameSave.SetBool(SaveKey, isShown);
        GameSave.Save();
    }
}
