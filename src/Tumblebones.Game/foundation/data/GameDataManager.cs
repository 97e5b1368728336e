/*
 * Keeps balances, unlocks, use counts and map results in GameSave, and looks up characters,
 * vehicles, postures and maps in the configuration groups. A change goes into GameSave at once but
 * only marks saveData; WriteChanges then saves a whole frame's changes together, and also runs on
 * quit and on destruction. OnRegistered must run before any map lookup, because it gathers the
 * themes' maps into mapGroup.maps. Stars and finished tasks are counted per map, per theme and in
 * total, and the three counts are raised together.
 */
using System.Globalization;
using System.Xml;
using static System.FormattableString;

namespace Tumblebones.Game;

/// <summary>
/// Owns the player's progress and the configuration records. Changes are gathered and written late in the frame.
/// </summary>
public sealed class GameDataManager : Manager<GameDataManager>
{
    /// <summary>
    /// Text key shown by BonusText when a record has no skill text.
    /// </summary>
    private const string NoBonusKey = "无加成";
    private const string UseAttribute = "Use";

    public GameMode gameMode = GameMode.Classic;

    /// <summary>By the value of <see cref="CharacterType"/>.</summary>
    public PostureConfig[] postureConfigs = [];
    public MapGroup mapGroup = null!;
    public CharacterGroup characterGroup = null!;
    public VehicleGroup vehicleGroup = null!;
    public Action<float>? onCoinChange;
    public Action<float>? onDiamondChange;
    public Action<float>? onTrophyChange;
    public Action? onMapTaskFinish;
    /// <summary>
    /// Marks changes that are not yet saved. Code that writes to GameSave directly must set it, or
    /// the change waits for some later save.
    /// </summary>
    private bool saveData;

    // A damaged balance is told of once a run, not on every read.
    private readonly HashSet<string> reportedBalances = [];

    /// <summary>Coins are whole numbers; a fraction is dropped.</summary>
    public float coin
    {
        get => Balance("Coin", GameSave.GetInt("Coin"));
        set
        {
            var coins = (int)value;
            // Only a rise counts towards the lifetime total: going from 50 to 80 adds 30, and
            // spending takes nothing off. The comparison must precede SetInt, because the getter
            // reads the stored balance.
            if (coins > coin)
            {
                Report(AchievementType.TotalCoin, GameSave.AddFloat("TotalCoin", coins - coin));
            }

            GameSave.SetInt("Coin", coins);
            saveData = true;
            onCoinChange?.Invoke(coins);
        }
    }

    public float diamond
    {
        get => Balance("Diamond", GameSave.GetFloat("Diamond"));
        set
        {
            GameSave.SetFloat("Diamond", value);
            saveData = true;
            onDiamondChange?.Invoke(value);
        }
    }

    public float trophy
    {
        get => Balance("Trophy", GameSave.GetFloat("Trophy"));
        set
        {
            GameSave.SetFloat("Trophy", value);
            saveData = true;
            // Passes on the new balance itself, not the gain.
            Report(AchievementType.TotalTrophy, value);
            onTrophyChange?.Invoke(value);
        }
    }

    /// <summary>A stored balance that is negative or no finite number counts as none.</summary>
    private float Balance(string key, float stored)
    {
        // A stored -5, NaN or infinity fails this test and reads as 0; the save itself is left as
        // it is.
        if (float.IsFinite(stored) && stored > 0)
        {
            return stored;
        }

        // Minus zero is none too, but would show its sign.
        if (stored != 0 && reportedBalances.Add(key))
        {
            Log.Warning(Invariant($"The save file holds {stored} as the {key} balance, which counts as 0"));
        }

        return 0;
    }

    public CharacterConfig? GetCharacterConfig(CharacterType type) => characterGroup.characters.Find(c => c.type == type);

    public VehicleConfig? GetVehicleConfig(VehicleType type) => vehicleGroup.vehicles.Find(v => v.type == type);

    public MapConfig? GetMapConfig(int id) => mapGroup.maps.Find(map => map.id == id);

    /// <summary>
    /// Follows list order, not id order: with ids 4, 9, 7 the map after 9 is 7. The last map and an
    /// unknown id both give null.
    /// </summary>
    public MapConfig? GetNextMapConfig(int id) => mapGroup.maps.SkipWhile(map => map.id != id).ElementAtOrDefault(1);

    public PostureData? GetPostureData(CharacterType character, VehicleType vehicle, int postureIndex) =>
        postureConfigs[(int)character].GetPosture(vehicle, postureIndex);

    public string GetCharacterSkillInfo(CharacterType type) => BonusText(GetCharacterConfig(type)?.skillInfo1);

    public string GetCharacterPassiveSkillInfo(CharacterType type) => BonusText(GetCharacterConfig(type)?.skillInfo2);

    public string GetVehiclePassiveSkillInfo(VehicleType type) => BonusText(GetVehicleConfig(type)?.skillDescription2);

    /// <summary>
    /// The save key is the bare enum name, and vehicles do the same. Renaming a member loses its
    /// progress, and a name found in both enums would share one flag and one use count.
    /// </summary>
    public bool CharacterIsUnlock(CharacterType type) => GetCharacterConfig(type)?.free == true || GameSave.GetBool($"{type}");

    public void UnlockCharacter(CharacterType type)
    {
        // The guard lets the achievement be reported only on the first unlock, and not for free
        // characters.
        if (!CharacterIsUnlock(type))
        {
            Report(AchievementType.UnlockCharacter, 1, (int)type);
            SetFlag($"{type}");
        }
    }

    public bool VehicleIsUnlock(VehicleType type) =>
        type == VehicleType.None || GetVehicleConfig(type)?.free == true || GameSave.GetBool($"{type}");

    public void UnlockVehicle(VehicleType type)
    {
        if (!VehicleIsUnlock(type))
        {
            Report(AchievementType.UnlockVehicle, 1, (int)type);
            SetFlag($"{type}");
        }
    }

    /// <summary>
    /// On foot all postures are open, and posture 0 comes with its vehicle. Others need their digit
    /// in the saved string: unlocking 3 and then 5 stores "35". This works only for one-digit
    /// indices, since 12 would seem open once 1 and 2 were.
    /// </summary>
    public bool PostureIsUnlock(CharacterType character, VehicleType vehicle, int postureIndex) =>
        vehicle == VehicleType.None || postureIndex == 0
            ? VehicleIsUnlock(vehicle)
            : PostureDigits(character, vehicle).Contains(Digits(postureIndex));

    public void UnlockPosture(CharacterType character, VehicleType vehicle, int postureIndex)
    {
        if (!PostureIsUnlock(character, vehicle, postureIndex))
        {
            Change($"{vehicle}_Posture").SetAttribute($"{character}", PostureDigits(character, vehicle) + Digits(postureIndex));
        }
    }

    public bool MapThemeIsUnlock(MapType mapType) => GameSave.GetBool($"MapTheme_{mapType}");

    public void UnlockMapTheme(MapType mapType) => SetFlag($"MapTheme_{mapType}");

    /// <summary>
    /// Map 0 is open without any record.
    /// </summary>
    public bool MapIsUnlock(int mapId) => mapId == 0 || MapFlag(mapId, "Unlock");

    public void UnlockMap(int mapId) => Change(MapKey(mapId)).SetAttribute("Unlock", bool.TrueString);

    public int GetCharacterUseNumber(CharacterType type) => GameSave.FindNode($"{type}").GetCount(UseAttribute);

    public int GetVehicleUseNumber(VehicleType type) => GameSave.FindNode($"{type}").GetCount(UseAttribute);

    public int AddCharacterUseNumber(CharacterType type, int add) => AddAttribute($"{type}", UseAttribute, add);

    public int AddVehicleUseNumber(VehicleType type, int add) => AddAttribute($"{type}", UseAttribute, add);

    /// <summary>Every value of a map's record is a score or a count, which the game never takes below 0.</summary>
    public int GetMapValue(int mapId, string valueName) => GameSave.FindNode(MapKey(mapId)).GetCount(valueName);

    public void SetMapValue(int mapId, string valueName, int value) => Change(MapKey(mapId)).SetInt(valueName, value);

    public int AddMapValue(int mapId, string valueName, int add) => AddAttribute(MapKey(mapId), valueName, add);

    public int GetMapScore(int mapId) => GetMapValue(mapId, "Score");

    /// <summary>
    /// The cap keeps a damaged record from showing more than three stars.
    /// </summary>
    public int GetMapScoreLevelById(int mapId) => Math.Min(GetMapValue(mapId, "ScoreLevel"), MapConfig.MostStars);

    /// <summary>
    /// The limit is three stars for each map of the theme, so 15 for five maps.
    /// </summary>
    public int GetMapScoreLevelByType(MapType mapType) =>
        GameSave.GetCount($"MapScoreLevel_{mapType}", MapConfig.MostStars * MapsOf(mapType));

    public int GetMapScoreLevelTotal() => GameSave.GetCount("MapScoreLevelTotal", MapConfig.MostStars * mapGroup.maps.Count);

    public int GetBestScore() => GameSave.GetCount("BestScore");

    /// <summary>A map of the game; 0 for none or for one that the game does not have.</summary>
    public int GetBestScoreMapId() => GameSave.GetInt("BestScoreMapId") is var id && GetMapConfig(id) is not null ? id : 0;

    /// <summary>Keeps the score if it is the map's best, with the stars that it earns.</summary>
    public void SetMapScore(int mapId, int score)
    {
        // An equal score changes nothing either, so the code below runs only for a real
        // improvement.
        if (GetMapScore(mapId) >= score)
        {
            return;
        }

        SetMapValue(mapId, "Score", score);
        if (GetBestScore() < score)
        {
            GameSave.SetInt("BestScoreMapId", mapId);
            GameSave.SetInt("BestScore", score);
        }

        // The id must belong to a configured map; an unknown one throws here, after the score has
        // been put in the record.
        var map = GetMapConfig(mapId)!;
        // Only the gain is added: rising from one star to three adds 2 to the map, its theme and
        // the total, so the sums stay in step.
        var newStars = map.StarsFor(score) - GetMapScoreLevelById(mapId);
        if (newStars > 0)
        {
            AddMapValue(mapId, "ScoreLevel", newStars);
            AddTotal($"MapScoreLevel_{map.mapType}", newStars);
            AddTotal("MapScoreLevelTotal", newStars);
        }
    }

    public bool MapTaskIsFinish(int mapId, int taskId) => MapFlag(mapId, $"Task_{taskId}");

    public int GetFinishedMapTaskById(int mapId) => Math.Min(GetMapValue(mapId, "Task_Total"), MapConfig.TaskCount);

    public int GetFinishedMapTaskByType(MapType mapType) =>
        GameSave.GetCount($"MapTask_{mapType}", MapConfig.TaskCount * MapsOf(mapType));

    public int GetFinishedMapTaskTotal() => GameSave.GetCount("MapTaskTotal", MapConfig.TaskCount * mapGroup.maps.Count);

    /// <summary>Records a task as done and pays its trophy, once.</summary>
    public void FinishMapTask(int mapId, int taskId)
    {
        // Keeps a repeated finish from paying another trophy or raising the counts again.
        if (MapTaskIsFinish(mapId, taskId))
        {
            return;
        }

        // Goes through the property, so the balance is marked for saving, reported and announced.
        trophy++;
        Change(MapKey(mapId)).SetAttribute($"Task_{taskId}", bool.TrueString);
        AddMapValue(mapId, "Task_Total", 1);
        AddTotal($"MapTask_{GetMapConfig(mapId)!.mapType}", 1);
        AddTotal("MapTaskTotal", 1);
        // Raised last, so listeners read the flag and all three counts already updated.
        onMapTaskFinish?.Invoke();
    }

    /// <summary>The map's theme and its number within the theme; the tutorial map is not counted.</summary>
    public (MapType mapType, int number) GetMapSort(int mapId)
    {
        if (mapId == 0)
        {
            return (MapType.City, 0);
        }

        var theme = MapType.Display;
        var number = 0;
        foreach (var map in mapGroup.maps.Where(map => map.id != 0))
        {
            // Numbering restarts whenever the theme changes, so a theme's maps must stand together
            // in the list. Two maps of one theme followed by one of another get 1, 2 and 1.
            number = map.mapType == theme ? number + 1 : 1;
            theme = map.mapType;
            if (map.id == mapId)
            {
                return (theme, number);
            }
        }

        Log.Error($"{theme}错误的ID:{mapId}");
        // The number -1 marks an unknown id; GetLevelName turns it into City_-1.
        return (MapType.City, -1);
    }

    /// <summary>The map's name in analytics, such as City_3.</summary>
    public string GetLevelName(int mapId)
    {
        (var theme, var number) = GetMapSort(mapId);
        return $"{theme}_{Digits(number)}";
    }

    public CharacterType RandomCharacter() => Dice.Pick(Enum.GetValues<CharacterType>());

    public VehicleType RandomVehicle() => Dice.Pick(Enum.GetValues<VehicleType>());

    /// <summary>A character that is unlocked, or locked, as asked; the later ones are tried first.</summary>
    public CharacterType RandomTheCharacter(bool isUnlock) =>
        RandomPick.Matching(Enum.GetValues<CharacterType>(), type => CharacterIsUnlock(type) == isUnlock, upperHalf: true)
        ?? (isUnlock ? CharacterType.Programmer : RandomCharacter());

    /// <summary>
    /// None is never locked, so it can stand in when an unlocked vehicle is wanted. When a locked
    /// one is wanted and none is left, any vehicle is drawn, so callers may still get an unlocked
    /// one.
    /// </summary>
    public VehicleType RandomVehicle(bool isUnlock) =>
        RandomPick.Matching(Enum.GetValues<VehicleType>(), type => VehicleIsUnlock(type) == isUnlock)
        ?? (isUnlock ? VehicleType.None : RandomVehicle());

    /// <summary>
    /// When nothing matches, the unlocked case falls back to posture 0 and the locked case to any
    /// index. On foot no posture is locked, so asking for a locked one there always takes the
    /// fallback.
    /// </summary>
    public int RandomPosture(CharacterType character, VehicleType vehicle, bool isUnlock) =>
        RandomPick.Matching(PostureIndices, index => PostureIsUnlock(character, vehicle, index) == isUnlock)
        ?? (isUnlock ? 0 : Dice.Pick(PostureIndices));

    public (CharacterType character, VehicleType vehicle, int posture) RandomCombination() =>
        (RandomCharacter(), RandomVehicle(), Dice.Pick(PostureIndices));

    public (CharacterType character, VehicleType vehicle, int posture) RandomCombination(bool isUnlock)
    {
        var character = RandomTheCharacter(isUnlock);
        var vehicle = RandomVehicle(isUnlock);
        // The posture is chosen last because its lock depends on the character and vehicle just
        // drawn.
        return (character, vehicle, RandomPosture(character, vehicle, isUnlock));
    }

    protected override void OnRegistered() => mapGroup.GetMaps();

    protected override void OnLateFrame()
    {
        // Writing comes first, so the notice below reflects this frame's attempt.
        WriteChanges();
        if (GameSave.IsBehind)
        {
            ProgressNotice.Tell(SaveTexts.Failing);
        }
        else
        {
            ProgressNotice.TakeBack(SaveTexts.Failing);
        }

        ProgressNotice.ShowDue();
    }

    protected override void OnAppQuit() => WriteChanges();

    protected override void OnDestroy()
    {
        // A manager that is not the current instance must neither save nor empty the map list that
        // the current one may be using.
        if (instance == this)
        {
            WriteChanges();
            // Empties the list that GetMaps filled. The theme groups keep their own lists, from
            // which it can be filled again.
            mapGroup.maps.Clear();
        }
    }

    private static int[] PostureIndices => [.. Enumerable.Range(0, PostureConfig.PosturesPerVehicle)];

    /// <summary>
    /// The invariant culture keeps saved keys and posture strings the same under every language
    /// setting.
    /// </summary>
    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string MapKey(int mapId) => "Map_" + Digits(mapId);

    private static bool MapFlag(int mapId, string name) => GameSave.FindNode(MapKey(mapId)).GetAttribute(name) == bool.TrueString;

    private static string PostureDigits(CharacterType character, VehicleType vehicle) =>
        GameSave.FindNode($"{vehicle}_Posture").GetAttribute($"{character}") ?? "";

    private static string BonusText(string? key) => Localization.instance.GetText(string.IsNullOrEmpty(key) ? NoBonusKey : key);

    /// <summary>
    /// Subject -1 means that no particular character or vehicle is concerned; the unlock reports
    /// pass the enum value instead.
    /// </summary>
    private static void Report(AchievementType type, float value, float subject = -1) =>
        AchievementManager.instance.SummitAchievement(type, value, subject);

    /// <summary>
    /// Does not set saveData itself: its callers have already changed the map's record through
    /// Change, which does.
    /// </summary>
    private static void AddTotal(string key, int add) => GameSave.SetInt(key, Sum(GameSave.GetCount(key), add));

    /// <summary>
    /// Adds as long, so int.MaxValue plus 1 stays at int.MaxValue instead of wrapping, and 2 plus
    /// -5 gives 0.
    /// </summary>
    private static int Sum(int count, int add) => (int)Math.Clamp((long)count + add, 0, int.MaxValue);

    private int MapsOf(MapType mapType) => mapGroup.maps.Count(map => map.mapType == mapType);

    // A write that failed is asked for again, as long as it fails: a full disk may have room again.
    private void WriteChanges()
    {
        if (saveData || GameSave.IsBehind)
        {
            GameSave.Save();
            // Cleared even if the save failed, as IsBehind then keeps the retries going.
            saveData = false;
        }
    }

    /// <summary>
    /// For writers only, because it marks the save as changed; readers use FindNode.
    /// </summary>
    private XmlNode Change(string key)
    {
        saveData = true;
        return GameSave.GetNode(key);
    }

    /// <summary>
    /// Setting InnerText leaves attributes alone, so the Use count on the same node survives an
    /// unlock.
    /// </summary>
    private void SetFlag(string key) => Change(key).InnerText = bool.TrueString;

    private int AddAttribute(string key, string name, int add)
    {
        var record = Change(key);
        var value = Sum(record.GetCount(name), add);
        record.SetInt(name, value);
        return value;
    }
}
