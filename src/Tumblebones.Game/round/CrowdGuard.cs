namespace Tumblebones.Game;

/// <summary>
/// Ends the play of a map whose objects have heaped up beyond what the physics can solve in time, and takes the player back to
/// where the map was opened from. Custom maps can be built that way by hand, and what their generators and drops make while they
/// run is known only then, so the physics itself counts its work.
/// </summary>
public sealed class CrowdGuard : Component
{
    /// <summary>
    /// Units of physics work in one step. The shipped maps' casual tries peak at about 2,200; fifty volcanoes that erupt at
    /// once, and fifty bird generators 8 apart, at about 7,000 and 8,000. Sixteen drop generators heaped in one spot pass
    /// 16,000 within two seconds and, left alone, reach 40,000 at over 400 ms a step; four forklifts heaped with four metros
    /// come to some 14,700 at about 40 ms.
    /// </summary>
    public const int WorkBudget = 16_000;

    public const string StoppedText = "Round_TooCrowded";

    /// <summary>For the log and the tools.</summary>
    public const string StopReason = "Its objects made more physics work in a step than the budget allows.";

    /// <summary>How often the play of a map has been stopped in this run.</summary>
    public int stops { get; private set; }

    /// <summary>The scene that was left, until the next one has loaded; it takes its screens, the toast too, along.</summary>
    private string? leftScene;

    private static GameplayManager Round => GameplayManager.instance;

    protected override void OnCreate() => PhysicsWork.Budget = WorkBudget;

    protected override void OnFrame()
    {
        if (leftScene is not null && Stage.SceneName != leftScene && Stage.SceneName != SceneManager.Loading)
        {
            leftScene = null;
            PromptUI.Tell(StoppedText);
        }

        if (!PhysicsWork.HasOverrun)
        {
            return;
        }

        PhysicsWork.Forgive();
        var map = Round.map.OrNull();
        if (map is null || leftScene is not null || EditorManager.IsEditing || (map.config is null && !Round.isInEditorScene))
        {
            return;
        }

        Log.Warning("The play of a map is stopped: " + StopReason);
        stops++;
        if (Round.isInEditorScene && EditorManager.instance.isOwnOrNewMap)
        {
            // Back to building: the objects go back to where they were placed, and the map stays as it was.
            PromptUI.Tell(StoppedText);
            EditorManager.instance.EnterEditMode();
            return;
        }

        leftScene = Stage.SceneName;
        if (Round.isInEditorScene)
        {
            MainThemeLauncher.isShowCustomMapUI = true;
            Round.ReturnMainTheme();
        }
        else
        {
            RoundEnd.ReturnToLevelSelect(map.config!.mapType);
        }
    }
}
