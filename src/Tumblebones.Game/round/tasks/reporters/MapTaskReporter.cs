namespace Tumblebones.Game;

/// <summary>Reports an event that no scene object reports by itself; maps place these for their special tasks.</summary>
public abstract class MapTaskReporter : Component
{
    public MapTaskType taskType;

    protected void Report() => MapTaskManager.instance.AddSceneObjectEvent(taskType);
}
