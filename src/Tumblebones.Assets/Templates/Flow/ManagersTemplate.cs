/*
 * Assembles the managers on a single node and fills in the data that some of them need. Configs
 * are loaded by name from under "Config/" while the template is built. The two Configure methods
 * are told apart by parameter type, so each Add picks the one that fits its manager.
 */
namespace Tumblebones.Assets;

/// <summary>The node that carries the long-lived managers. They are created in this order.</summary>
internal static class ManagersTemplate
{
    [Template("Managers")]
    public static Node Managers() =>
        new Node("Managers")
            .Add<Localization>()
            .Add<SceneManager>()
            .Add<TryoutManager>()
            .Audio()
            .Add<FxManager>()
            .Add<VibrationController>()
            .Add<AdsManager>()
            .Add<AchievementManager>(achievements => achievements.config = Config<AchievementConfig>("Achievements"))
            .Add<TutorialManager>(tutorial => tutorial.steps = TutorialSteps.All)
            .Add<GameDataManager>(Configure)
            .Add<GameplayManager>()
            .Add<CrowdGuard>()
            .Add<MapTaskManager>()
            .Add<RewardTaskManager>(RewardTaskStages.Configure)
            .Add<EditorManager>()
            .Add<TimeManager>(Configure);

    // Both dive at once, so that the hit itself is seen slowly, and ease back out.
    private static void Configure(TimeManager time)
    {
        // The slow curve climbs back to 1, while the bullet-time curve is at 0.08 from 0.1 to 0.8
        // and ends at only 0.7.
        time.slowCurve = new Curve((0, 0.3f), (0.45f, 0.45f), (1, 1));
        time.bulletTimeCurve = new Curve((0, 0.25f), (0.1f, 0.08f), (0.8f, 0.08f), (1, 0.7f));
    }

    private static void Configure(GameDataManager data)
    {
        data.mapGroup = Config<MapGroup>("MapGroup");
        data.characterGroup = Config<CharacterGroup>("CharacterGroup");
        data.vehicleGroup = Config<VehicleGroup>("VehicleGroup");
        // The array follows the enum's values in ascending order, and each value needs a config of
        // its own name under "Posture/".
        data.postureConfigs = [.. Enum.GetValues<CharacterType>().Select(type => Config<PostureConfig>($"Posture/{type}"))];
    }

    private static T Config<T>(string name)
        where T : class => Library.Load<T>("Config/" + name);
}
