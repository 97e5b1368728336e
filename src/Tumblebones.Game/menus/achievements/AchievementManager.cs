/*
 * Takes an achievement from open goal to paid reward, with the save holding its state. RefreshList
 * sorts the catalogue into three lists, which stay as they are until it runs again: paying writes
 * the new state to the save but moves nothing between lists. Indexes therefore keep their meaning
 * after a claim, while the state has to be read afresh. Both ways to claim lower completedCount
 * before they call Pay, because listeners of onAchievementReceived read it.
 */
using System.Xml;
using static System.FormattableString;

namespace Tumblebones.Game;

/// <summary>Sorts the catalogue of achievements by the states that the save file holds.</summary>
public sealed class AchievementManager : Component
{
    public AchievementConfig config = null!;
    public Action<AchievementData>? onAchievementReceived;

    public static AchievementManager instance { get; private set; } = null!;

    public List<AchievementData> uncomplete { get; } = [];

    public List<AchievementData> completed { get; } = [];

    public List<AchievementData> received { get; } = [];

    /// <summary>How many rewards wait to be claimed.</summary>
    public int completedCount { get; set; }

    public int achievementCount => uncomplete.Count + completed.Count + received.Count;

    public void RefreshList()
    {
        uncomplete.Clear();
        completed.Clear();
        received.Clear();
        foreach (var data in config.dataGroups.SelectMany(group => group.datas))
        {
            var list = GetAchievementState(data) switch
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
        (AchievementState)Record(data).GetCount(StateName(data), (int)AchievementState.Received);

    public void SetAchievementState(AchievementData data, AchievementState state)
    {
        Record(data).SetInt(StateName(data), (int)state);
        GameSave.Save();
    }

    public int GetAchievementProgress(AchievementData data) => AchievementGoals.Progress(data, GetAchievementState(data));

    public string? GetAchievementText(AchievementData data) => AchievementGoals.Text(data);

    /// <summary>The list shows waiting rewards first, then open goals, then what has been received.</summary>
    public (AchievementData data, AchievementState state) GetAchievementDataByIndex(int index)
    {
        // With 2 completed and 5 uncomplete, index 3 is the second uncomplete one. An index of
        // achievementCount or more throws.
        var data = completed.Concat(uncomplete).Concat(received).ElementAt(index);
        return (data, GetAchievementState(data));
    }

    public void AcquireReward(AchievementData data)
    {
        AudioManager.instance.PlaySound(data.rewardType == AchievementData.Coins ? SoundType.Coin : SoundType.Diamond);
        completedCount--;
        Pay(data);
    }

    /// <summary>
    /// Plays no sound itself; AchievementUI plays one for the whole batch.
    /// </summary>
    public void AcquireAllReward()
    {
        completedCount = 0;
        // The state is checked again because a reward claimed singly stays in this list and would
        // otherwise be paid twice. A listener that called RefreshList during the loop would change
        // the list being walked and make it throw.
        foreach (var data in completed.Where(data => GetAchievementState(data) == AchievementState.Completed))
        {
            Pay(data);
        }
    }

    protected override void OnCreate() => instance = this;

    private static string StateName(AchievementData data) => Invariant($"v{data.number1}");

    /// <summary>
    /// The path is kind, target, then number1: UseVehicle with target 50 and number1 3 is kept
    /// under Ach_UseVehicle, v_50, v3. Entries that agree in all three share one state, and
    /// changing a target leads to a different record.
    /// </summary>
    private static XmlNode Record(AchievementData data) =>
        GameSave.GetNode($"Ach_{data.type}").GetChildNode(Invariant($"v_{data.targetNumber}"));

    private void Pay(AchievementData data)
    {
        SetAchievementState(data, AchievementState.Received);
        if (data.rewardType == AchievementData.Coins)
        {
            GameDataManager.instance.coin += data.rewardNumber;
        }
        else
        {
            GameDataManager.instance.diamond += data.rewardNumber;
        }

        onAchievementReceived?.Invoke(data);
    }
}
