using System.Globalization;

namespace Tumblebones.Game;

/// <summary>Lists the map's three tasks, and finishes each when its count is reached.</summary>
public sealed class MapTaskPage : SidePanel
{
    public MapTaskUnit[] mapTaskUnits = [];
    private int mapId;

    /// <summary>The key of a task's text. A special task means something else on each map.</summary>
    public static string KeyOf(MapTaskItem task, int mapId) =>
        task.type >= MapTaskType.Special_1 ? $"MapTask_{mapId}_{task.type}" : $"MapTask_{task.type}";

    /// <summary>A task's text in the current language.</summary>
    public static string TextOf(MapTaskItem task, int mapId)
    {
        var text = Localization.instance.GetText(KeyOf(task, mapId));
        return task.type >= MapTaskType.Special_1
            ? text
            : text.Replace("{0}", task.number.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Place(isShown: true);
    }

    protected override void OnStart()
    {
        if (GameplayManager.instance.map.config is not { } map)
        {
            return;
        }

        mapId = map.id;
        for (var i = 0; i < mapTaskUnits.Length; i++)
        {
            mapTaskUnits[i].task = map.Tasks[i];
            mapTaskUnits[i].isFinished = GameDataManager.instance.MapTaskIsFinish(mapId, i);
        }

        GetText();
        MapTaskManager.instance.onMapTaskEventChange += OnMapTaskEventChange;
        Localization.instance.onLanguageChanged += GetText;
        GameplayManager.instance.onCharge += OnCharge;
        GameplayManager.instance.onRestart += OnRestart;
    }

    protected override void OnDestroy()
    {
        MapTaskManager.instance.onMapTaskEventChange -= OnMapTaskEventChange;
        Localization.instance.onLanguageChanged -= GetText;
        GameplayManager.instance?.onCharge -= OnCharge;
        GameplayManager.instance?.onRestart -= OnRestart;
    }

    private static void ShowTask(string text) => UIManager.instance.ShowTipsUI("TaskUI").Get<TaskUI>().AddAchievementData(text);

    private void GetText() => Array.ForEach(mapTaskUnits, unit => unit.taskText.Text = TextOf(unit.task, mapId));

    private void OnCharge() => Slide(isShown: false);

    private void OnRestart() => Slide(isShown: true);

    private void OnMapTaskEventChange(MapTaskType type, int count)
    {
        for (var i = 0; i < mapTaskUnits.Length; i++)
        {
            var unit = mapTaskUnits[i];
            if (!unit.isFinished && unit.task.type == type && unit.task.number <= count)
            {
                GameDataManager.instance.FinishMapTask(mapId, i);
                unit.isFinished = true;
                ShowTask(unit.taskText.Text);
            }
        }
    }

    /// <summary>One row of the page.</summary>
    public sealed class MapTaskUnit
    {
        public UiText taskText = null!;
        public Node trophys = null!;
        public MapTaskItem task = new();

        public bool isFinished { get => trophys.Active; set => trophys.Active = value; }
    }
}
