/*
 * Ties a button to one map: Init hands over the config and must come before Refresh, which reads
 * the unlock state and lets the subclass's Show draw it.
 */
namespace Tumblebones.Game;

/// <summary>A button that stands for one map and loads it.</summary>
public abstract class MapButton : Component
{
    [field: Transient]
    public MapConfig config { get; private set; } = null!;

    public bool isUnlock { get; private set; }

    protected static GameDataManager Data => GameDataManager.instance;

    protected bool IsNew => isUnlock && Data.GetMapValue(config.id, "LevelPlay") == 0;

    public void Init(MapConfig config) => this.config = config;

    public void Refresh()
    {
        // Set before Show, because IsNew and the subclasses' drawing read it.
        isUnlock = Data.MapIsUnlock(config.id);
        Show();
    }

    protected abstract void Show();

    protected void ShowStars(Node[] stars)
    {
        // A score level of 2 lights stars[0] and stars[1] and puts out the rest.
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Active = i < Data.GetMapScoreLevelById(config.id);
        }
    }

    protected void EnterBtnOnClick()
    {
        if (config.id == 0 && TutorialManager.instance.isInProgress)
        {
            TutorialManager.instance.FinishStep();
        }

        SceneManager.instance.LoadSceneAsync(config.sceneName);
    }
}
