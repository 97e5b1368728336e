/*
 * Opening this popup unlocks the second map of the group, and both buttons close it before they
 * act. One leaves for the city level select; the other sets up a new try and re-enters the
 * tutorial at a later step.
 */
namespace Tumblebones.Game;

/// <summary>Follows the tutorial's try: unlocks the first real map, and offers another lesson.</summary>
public sealed class TutorialEndUI : UIBase
{
    public UiButton finishBtn = null!;
    public UiButton doAgainBtn = null!;

    public override bool NeedCache => false;

    public override void OnOpen() => GameDataManager.instance.UnlockMap(GameDataManager.instance.mapGroup.maps[1].id);

    protected override void OnCreate()
    {
        finishBtn.onClick += FinishBtnOnClick;
        doAgainBtn.onClick += DoAgainBtnOnClick;
    }

    private static void FinishBtnOnClick()
    {
        Dismiss();
        RoundEnd.ReturnToLevelSelect(MapType.City);
    }

    private static void DoAgainBtnOnClick()
    {
        Dismiss();
        // Recording the choice makes a later restart use this character on foot too.
        GameplayManager.instance.SetPosture(CharacterType.Programmer, VehicleType.None, 0, isRecord: true, isCameraTrack: true);
        TutorialManager.instance.DoAgain(TutorialManager.Tutorial, "ViewEnlarge");
    }

    private static void Dismiss()
    {
        AudioManager.instance.PlaySound(SoundType.Button);
        UIManager.instance.ClosePopupUI();
    }
}
