namespace Tumblebones.Assets;

/// <summary>The node that carries the long-lived managers. They are created in this order.</summary>
internal static class ManagersTemplate
{
    [Template("Managers")]
    public static Node Managers() =>
        new Node("Managers")
            .Add<Localization>()
            .Add<SceneManager>()
            .Audio()
            .Add<FxManager>()
            .Add<VibrationController>()
            .Add<AdsManager>()
            .Add<AchievementManager>()
            .Add<GameDataManager>(Configure);

    private static void Configure(GameDataManager data)
    {
        data.mapGroup = Config<MapGroup>("MapGroup");
        data.characterGroup = Config<CharacterGroup>("CharacterGroup");
        data.vehicleGroup = Config<VehicleGroup>("VehicleGroup");
        data.postureConfigs = [.. Enum.GetValues<CharacterType>().Select(type => Config<PostureConfig>($"Posture/{type}"))];
    }

    private static T Config<T>(string name)
        where T : class, new() => Library.TryLoad<T>("Config/" + name) ?? new T();
}
