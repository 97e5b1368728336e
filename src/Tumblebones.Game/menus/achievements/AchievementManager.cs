using System.Xml;
using static System.FormattableString;

namespace Tumblebones.Game;

/// <summary>Sorts the catalogue of achievements by the states that the save file holds.</summary>
public sealed class AchievementManager : Component
{
    public AchievementConfig config = new();

    public static AchievementManager instance { get; private set; } = null!;

    public List<AchievementData> uncomplete { get; } = [];

    public List<AchievementData> completed { get; } = [];

    public List<AchievementData> received { get; } = [];

    /// <summary>How many rewards wait to be claimed.</summary>
    public int completedCount { get; set; }

    public void RefreshList()
    {
        uncomplete.Clear();
        completed.Clear();
        received.Clear();
        foreach (AchievementData data in config.dataGroups.SelectMany(group => group.datas))
        {
            List<AchievementData> list = GetAchievementState(data) switch
            {
                AchievementState.Received => received,
                AchievementState.Completed => completed,
                _ => uncomplete,
            };
            list.Add(data);
        }

        completedCount = completed.Count;
    }

    /// <summary>Where the game's counters report their progress. Achievements are switched off: reports are dropped.</summary>
    public void SummitAchievement(AchievementType type, float value1, float value2)
    {
    }

    public AchievementState GetAchievementState(AchievementData data) =>
        (AchievementState)Record(data).GetInt(Invariant($"v{data.number1}"));

    protected override void OnCreate() => instance = this;

    private static XmlNode Record(AchievementData data) =>
        GameSave.GetNode($"Ach_{data.type}").GetChildNode(Invariant($"v_{data.targetNumber}"));
}
