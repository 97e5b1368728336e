/*
 * Draws a map's picture, stars, trophies, new mark and lock afresh whenever Refresh calls Show,
 * while a click goes to MapButton's handler.
 */
namespace Tumblebones.Game;

/// <summary>A map button with the map's picture, stars and trophies.</summary>
public sealed class SceneItem : MapButton
{
    public UiButton enterBtn = null!;
    public UiImage mapImage = null!;
    public Node block = null!;
    public Node newIcon = null!;
    public Node[] stars = [];
    public Node[] trophy = [];

    protected override void OnCreate() => enterBtn.onClick += EnterBtnOnClick;

    protected override void Show()
    {
        // Map 0 shows only while a tutorial is in progress.
        Node.Active = config.id != 0 || TutorialManager.instance.isInProgress;
        mapImage.Sprite = config.mapImage;
        ShowStars(stars);
        // The index doubles as the task's number, so the trophies must stand in task order.
        for (var i = 0; i < trophy.Length; i++)
        {
            trophy[i].Active = Data.MapTaskIsFinish(config.id, i);
        }

        newIcon.Active = IsNew;
        block.Active = !isUnlock;
    }
}
