namespace Tumblebones.Game;

/// <summary>Decides what follows a try: a plain restart, the revive offer or an end screen.</summary>
public static class RoundEnd
{
    private static GameplayManager Round => GameplayManager.instance;

    /// <summary>The score of the try that ended last, which a plain restart has already cleared by the end's event.</summary>
    public static int FinishedScore { get; private set; }

    public static void Route(GameplayUI screen)
    {
        var tutorial = TutorialManager.instance;
        Round.isActiva = false;
        FinishedScore = Round.playerGameData.totalScore;
        if (tutorial.FinishIfAt("BulletTimeJoystick"))
        {
            TutorialManager.Report("110");
        }

        var isFirstMap = Round.map.config is { id: 0 };
        if (isFirstMap && !tutorial.isInProgress)
        {
            UIManager.instance.ShowPopupUI("TutorialEndUI");
        }

        if (tutorial.curStep == "ChangePose")
        {
            RestartInPlace(screen);
            tutorial.LaunchStep();
        }
        else if (Round.isInEditorScene ? EditorManager.instance.mapDataType == MapDataType.Own : isFirstMap)
        {
            RestartInPlace(screen);
            Round.gameCamera.SetCameraMode(CameraMode.Pan);
        }
        else if (Round.isInEditorScene)
        {
            UIManager.instance.ShowNormalUI("EditorGameEndUI");
            Round.playerAppearance.ShowExpression(ExpressionType.Dead);
            ZoomBackOut();
        }
        else if (BossManager.Instance.IsAlive())
        {
            ShowEnding(deservesRevive: BossManager.Instance.bossBase.IsAlive());
        }
        else
        {
            ShowEnding(screen.JudgingResurrection());
            Round.playerAppearance.ShowExpression(ExpressionType.Dead);
        }

        // A try that never reached the trigger area would leave the player waiting for it, with input off.
        if (tutorial.curStep == "BulletTime")
        {
            tutorial.DoAgain(TutorialManager.Tutorial, "Charge");
        }

        Round.onGameEnd?.Invoke();
        RoundAnalytics.CountTryOfTheDay();
    }

    public static void GlideToPlayer() =>
        Round.gameCamera.MoveToPosition(Round.playerTrans.Position.X, Round.playerTrans.Position.Y);

    public static void ReturnToLevelSelect(MapType theme)
    {
        SceneUI.openType = theme;
        MainThemeLauncher.isShowSceneUI = true;
        Round.ReturnMainTheme();
    }

    /// <summary>Undoes the slow zoom towards the figure with which a try ends.</summary>
    private static void ZoomBackOut() => Round.gameCamera.SetTargetZoom(GameCamera.NormalZoom, GameCamera.ZoomOutSpeed);

    private static void ShowEnding(bool deservesRevive) =>
        UIManager.instance.ShowNormalUI(deservesRevive && !Round.If_Renascence ? "RenascenceUI" : "GameEndUI");

    private static void RestartInPlace(GameplayUI screen)
    {
        screen.ResetUI(Round.If_Renascence);
        Round.Restart();
        Round.gameCamera.mainCamera.size = GameCamera.NormalZoom;
        ZoomBackOut();
        GlideToPlayer();
    }
}
