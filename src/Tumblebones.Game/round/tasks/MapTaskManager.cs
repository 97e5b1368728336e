namespace Tumblebones.Game;

/// <summary>Counts the events of the current try, for the map's three tasks.</summary>
public sealed class MapTaskManager : Manager<MapTaskManager>
{
    /// <summary>Raised after every change, with the kind and its new count.</summary>
    public Action<MapTaskType, int>? onMapTaskEventChange;

    private readonly Dictionary<MapTaskType, int> mapTaskEvent = [];

    public int CountOf(MapTaskType type) => mapTaskEvent.GetValueOrDefault(type);

    /// <summary>Counts one event. Custom maps have no tasks, so the editor scene counts nothing.</summary>
    public void AddSceneObjectEvent(MapTaskType type)
    {
        if (!GameplayManager.instance.isInEditorScene)
        {
            AddSceneObjectEvent(type, CountOf(type) + 1);
        }
    }

    /// <summary>Sets the count, for kinds that are measured.</summary>
    public void AddSceneObjectEvent(MapTaskType type, int number)
    {
        mapTaskEvent[type] = number;
        onMapTaskEventChange?.Invoke(type, number);
    }

    public void OnScoreChange(int score) => AddSceneObjectEvent(MapTaskType.Score, score);

    /// <summary>A revived try keeps its counts.</summary>
    public void ClearData()
    {
        if (!GameplayManager.instance.If_Renascence)
        {
            mapTaskEvent.Clear();
        }
    }

    protected override void OnStart()
    {
        GameplayManager.instance.onJumped += ClearData;
        GameplayManager.instance.onScoreChange += OnScoreChange;
        SceneManager.instance.onBeforeEnterScene += ClearData;
    }
}
