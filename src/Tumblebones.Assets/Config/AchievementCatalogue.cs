/*
 * Builds the achievement list that is loaded as "Config/Achievements". The catalogue method first
 * gathers its subjects: one opening map per theme group, the vehicles and the characters. Tiers,
 * OnMaps and About then turn targets or subjects into goals, and all three finish in Group, which
 * stamps the achievement type on each goal. Since the openers come from "Config/MapGroup", a
 * change to the map files can change the goals here.
 */
using static Tumblebones.Game.AchievementType;

namespace Tumblebones.Assets;

/// <summary>Every achievement. Those about maps follow the map list.</summary>
internal static class AchievementCatalogue
{
    private const int CoinsPerTier = 100;
    private const int DiamondsForTheTop = 15;
    private const int Uses = 20;

    [Resource("Config/Achievements")]
    private static AchievementConfig Catalogue()
    {
        // Takes the first map of each theme group whose id is not 0; a group with no such map adds
        // nothing. The order is that of the groups, so Take(3) below means the first three themes,
        // and UnlockLevel skips the first.
        MapConfig[] openers = [.. Library.Load<MapGroup>("Config/MapGroup").groups
            .SelectMany(theme => theme.maps.Where(map => map.id != 0).Take(1))];
        int[] vehicles = [.. Enum.GetValues<VehicleType>().Except([VehicleType.None]).Select(type => (int)type)];
        int[] characters = [.. Enum.GetValues<CharacterType>().Select(type => (int)type)];
        return new AchievementConfig
        {
            dataGroups =
            [
                Tiers(TotalPlay, 10, 100, 500),
                Tiers(TotalScore, 100_000, 1_000_000, 10_000_000),
                Tiers(TotalCoin, 1000, 10_000, 50_000),
                Tiers(TotalCombo, 200, 2000, 10_000),
                Tiers(TotalTrophy, 10, 50, 120),
                Tiers(PlayingTime, 600, 3600, 18_000),
                Tiers(FlyDuration, 60, 600, 3000),
                Tiers(TotallBulletTime, 10, 100, 500),
                Tiers(DestroyVehicle, 10, 100),
                Tiers(AchievementType.Trampoline, 20, 200),
                Tiers(AchievementType.BoxingGlove, 10, 100),
                Tiers(AchievementType.DropObject, 10, 100),
                Tiers(AchievementType.Bird, 10, 100),
                Tiers(AchievementType.Cat, 5, 50),
                Tiers(WaveDuration, 20, 200),
                OnMaps(LevelScore, openers.Take(3), 50_000),
                OnMaps(LevelCombo, openers.Take(3), 40),
                OnMaps(LevelFlyHeight, openers.Take(3), 500),
                OnMaps(LevelPlay, openers.Take(3), 15),
                OnMaps(LevelBulletTime, openers.Take(3), 20),
                OnMaps(LevelStar, openers, 1),
                OnMaps(UnlockLevel, openers.Skip(1), 1),
                About(UnlockVehicle, vehicles, 1),
                About(UseVehicle, vehicles, Uses),
                About(UnlockCharacter, characters.Except([(int)CharacterType.Programmer]), 1),
                About(UseCharacter, characters, Uses),
            ],
        };
    }

    /// <summary>
    /// Pays coins that grow by 100 a tier, and diamonds for the last. Targets 10, 100, 500 give 100
    /// coins, 200 coins and 15 diamonds; with two targets the second already pays the diamonds.
    /// </summary>
    private static AchievementDataGroup Tiers(AchievementType type, params int[] targets) =>
        Group(type, targets.Select((target, tier) => tier < targets.Length - 1
            ? ForCoins(target, CoinsPerTier * (tier + 1))
            : new() { targetNumber = target, rewardType = AchievementData.Diamonds, rewardNumber = DiamondsForTheTop }));

    private static AchievementDataGroup OnMaps(AchievementType type, IEnumerable<MapConfig> openers, int target) =>
        Group(type, openers.Select(map =>
        {
            // A goal about a map carries the map's id in number1, set by ForCoins, and its type in
            // number2.
            var goal = ForCoins(target, CoinsPerTier, map.id);
            (goal.number2, goal.number3) = ((int)map.mapType, 1);
            return goal;
        }));

    private static AchievementDataGroup About(AchievementType type, IEnumerable<int> subjects, int target) =>
        Group(type, subjects.Select(subject => ForCoins(target, CoinsPerTier, subject)));

    /// <summary>
    /// Goals that concern no single map, vehicle or character leave the subject at -1.
    /// </summary>
    private static AchievementData ForCoins(int target, int coins, int subject = -1) =>
        new() { number1 = subject, targetNumber = target, rewardType = AchievementData.Coins, rewardNumber = coins };

    private static AchievementDataGroup Group(AchievementType type, IEnumerable<AchievementData> goals)
    {
        // The goals are made once, into the group's own collection, so the loop below changes the
        // same objects that are returned.
        var group = new AchievementDataGroup { type = type, datas = [.. goals] };
        foreach (var goal in group.datas)
        {
            goal.type = type;
        }

        return group;
    }
}
