namespace Tumblebones.Game;

/// <summary>The ways in which anything on a map, scene object or projectile, reports that it has hit the player.</summary>
public static class Hits
{
    /// <summary>The usual report: the flat points, the line in the hit list and, if there is one, the task event.</summary>
    public static void Report(SceneObjectType type, MapTaskType task = MapTaskType.None)
    {
        Score();
        Announce(type);
        if (task != MapTaskType.None)
        {
            CountTask(task);
        }
    }

    public static void Score() => GameplayManager.instance.playerGameData.AddScore(Definition.SceneObjectScore);
    public static void Announce(SceneObjectType type) => GameplayManager.instance.onTriggerSceneObject?.Invoke(type);
    public static void CountTask(MapTaskType task) => MapTaskManager.instance.AddSceneObjectEvent(task);

    /// <summary>Counts a task event unless <paramref name="isSended"/> says that this try has had it.</summary>
    public static void CountTaskOnce(MapTaskType task, ref bool isSended)
    {
        if (isSended)
        {
            return;
        }

        isSended = true;
        CountTask(task);
    }

    /// <summary>Adds one to a lifetime counter of the save file and reports it. Hits in the editor scene do not count.</summary>
    public static void CountForAchievement(string saveKey, AchievementType achievement)
    {
        if (!GameplayManager.instance.isInEditorScene)
        {
            AchievementManager.instance.SummitAchievement(achievement, GameSave.AddInt(saveKey, 1), -1);
        }
    }
}
