namespace Tumblebones.Game;

/// <summary>Where the menus' play buttons lead: the map before the first locked one, or the last of all.</summary>
public static class LatestMap
{
    public static MapConfig Config => GameDataManager.instance.mapGroup.maps
        .TakeWhile((map, i) => i == 0 || GameDataManager.instance.MapIsUnlock(map.id)).Last();

    public static void Play()
    {
        AudioManager.instance.PlaySound(SoundType.Button);
        SceneManager.instance.LoadSceneAsync(Config.sceneName);
    }
}
