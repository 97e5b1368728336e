/*
 * Chooses one theme a day and leaves it in the static mapType, which is null when the feature is
 * hidden or today's slot is unusable. The save holds a ring of three slots: a new day draws a
 * theme, steps the index and overwrites the slot there, while later calls that day read the same
 * slot back.
 */
namespace Tumblebones.Game;

/// <summary>The panel of level select that makes one locked theme playable for a day.</summary>
public sealed class MapDaily : Component
{
    /// <summary>The picks of so many days are remembered, and not repeated.</summary>
    private const int Slots = 3;
    private const string IndexKey = "MapDailyIndex";
    private const string DateKey = "LastMapDailyDate";

    public static MapType? mapType;

    public UiButton mapDailyBtn = null!;
    public UiText? mapDailyText;

    /// <summary>Picks or recalls today's theme.</summary>
    public void GetMapDaily()
    {
        if (QJBindSdk.Instance.GetParam_Int(KPParamsType.DailyHide, 0) == 1)
        {
            mapType = null;
            return;
        }

        var index = GameSave.GetInt(IndexKey);
        if (GameSave.GetString(DateKey) != GameSave.Today)
        {
            mapType = GetNewMapDaily(index);
            // After slot 2 comes slot 0, so the new pick replaces the oldest one.
            index = (index + 1) % Slots;
            GameSave.SetString(DateKey, GameSave.Today);
            GameSave.SetInt(IndexKey, index);
            GameSave.SetInt(SlotKey(index), (int)mapType);
            GameSave.Save();
        }
        else if (GameSave.GetInt(SlotKey(index)) is not 0 and int stored && Enum.IsDefined((MapType)stored))
        {
            mapType = (MapType)stored;
        }
        else
        {
            // Reached when today's slot holds 0 or a number that no theme has.
            mapType = null;
            Node.Active = false;
            return;
        }

        mapDailyText?.Text = $"{mapType}";
    }

    /// <summary>
    /// The cast keeps the slot within 0 to 2 even for a negative stored index: -1 gives slot 0.
    /// </summary>
    private static string SlotKey(int index) => $"MapDaily_{(uint)index % Slots}";

    private static bool IsLocked(MapType theme) => !GameDataManager.instance.MapThemeIsUnlock(theme);

    private static MapType GetNewMapDaily(int index)
    {
        var themes = Enum.GetValues<MapType>();
        MapType[] recent = [.. Enumerable.Range(0, Slots).Select(step => (MapType)GameSave.GetInt(SlotKey(index + step)))];
        MapType[] candidates = [.. themes.Except([MapType.Display, .. recent]).Where(IsLocked)];
        if (candidates.Length > 0)
        {
            return Dice.Pick(candidates);
        }

        // With no fresh locked theme left, a recent one that is still locked may repeat; failing
        // that, the draw is from all themes.
        return recent.Any(IsLocked) ? recent.First(IsLocked) : Dice.Pick(themes);
    }
}
