namespace Tumblebones.Game;

/// <summary>The main menu.</summary>
public sealed class MainThemeUI : UIBase
{
    public UiButton playBtn = null!;

    public override bool NeedCache => true;

    protected override void OnCreate() => playBtn.onClick += PlayLatestMap;

    private static void PlayLatestMap()
    {
        GameDataManager data = GameDataManager.instance;
        SceneManager.instance.LoadSceneAsync(data.mapGroup.maps.Last(map => data.MapIsUnlock(map.id)).sceneName);
    }
}
