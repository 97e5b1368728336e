namespace Tumblebones.Game;

/// <summary>Offers to go on with a poor try from where the figure lies, once.</summary>
public sealed class RenascenceUI : UIBase
{
    public UiButton reviveBtn = null!;
    public UiButton declineBtn = null!;
    public UiText scoreText = null!;

    public override bool NeedCache => false;

    // Opened outside a round, as a screen alone, it has no try to tell of.
    public override void OnOpen() => scoreText.SetNumber(GameplayManager.instance?.playerGameData?.totalScore ?? 0);

    public void OnPlayVideo()
    {
        GameplayManager.instance.SetRenascenceData(clear: false);
        AdsManager.instance.PlayVideo("ZanthorSDKEventCount.videoid_Renascence", CallBcak);
    }

    public void OnCloseMine() => UIManager.instance.ShowNormalUI("GameEndUI");

    public void CallBcak(bool succ)
    {
        if (!succ)
        {
            OnCloseMine();
            return;
        }

        var round = GameplayManager.instance;
        round.SetRenascencePlayer();
        round.GetRenascenceData();
        UIManager.instance.ShowNormalUI("GameplayUI");
        round.gameCamera.SetCameraMode(CameraMode.Pan);
        round.gameCamera.ChangeToTargetFocus(GameCamera.NormalZoom);
    }

    protected override void OnCreate()
    {
        reviveBtn.onClick += OnPlayVideo;
        declineBtn.onClick += OnCloseMine;
    }
}
