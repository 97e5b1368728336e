/*
 * Rebuilds names as the game composes them, from enum members and from the authored content, and
 * has each checked by its kind: text, template or art. The local functions pair each name with a
 * place, so that a fault can be traced to its source. A new member of a listed enum is checked
 * without a change here.
 */
namespace Tumblebones.Dev;

/// <summary>
/// The names that the game puts together while it runs all stand for something. <see cref="LiteralNameCheck"/> cannot
/// see these, so each family is listed here.
/// </summary>
public sealed class ComposedNameCheck : ICheck
{
    private static CharacterType[] Characters => Enum.GetValues<CharacterType>();

    /// <summary>
    /// None is what a character on foot has, so no text or template is asked for it.
    /// </summary>
    private static IEnumerable<VehicleType> Vehicles => Enum.GetValues<VehicleType>().Except([VehicleType.None]);

    public IEnumerable<string> Faults(AuthoredContent content)
    {
        return
        [
            .. NameKind.Text.Faults(TextKeys()),
            .. NameKind.Template.Faults(Templates()),
            .. NameKind.Art.Faults(Of<CharacterConfig>(character => [CharacterItem.IconPath + character.characterName])),
        ];

        // A tutorial step without a popup needs a text key here; one with a popup needs a template
        // instead. An enum setting of a scene object asks for its own label and one for each enum
        // name, so three names make four keys, and a setting that is not shown asks for none.
        IEnumerable<(string, string)> TextKeys() =>
        [
            .. Family("Themes", Enum.GetNames<MapType>().Except([nameof(MapType.Display)])),
            .. Family("Characters", Enum.GetNames<CharacterType>()),
            .. Family("Vehicles", Vehicles.Select(vehicle => $"Vehicle_{vehicle}")),
            .. Family("Objects", Enum.GetNames<SceneObjectType>()),
            .. Family("Tips", Enumerable.Range(0, SceneUI.GameTipsCount).Select(number => $"GameTips_{number}")),
            .. Family("Browser", Enum.GetNames<MapDataType>().Select(tab => $"Browser_Empty{tab}")),
            .. Of<RewardTaskData>(task => [task.TextKey]),
            .. Of<AchievementData>(achievement => [$"Ach_{achievement.type}"]),
            .. Of<TutorialStepConfig>(step => step.popupName == "" ? ["Tutor_" + step.key] : []),
            .. Of<SceneObjectBase>(placed => SceneEditorAttributeItem.AllOf(placed.GetType()).SelectMany(Labels)),
        ];

        // Each character and each vehicle needs two templates, so five characters would make ten
        // names.
        IEnumerable<(string, string)> Templates() =>
        [
            .. Family("Characters", Characters.SelectMany(type => new[] { $"Character/{type}", $"Display/{type}_Display" })),
            .. Family("Vehicles", Vehicles.SelectMany(type => new[] { $"Vehicle/{type}", $"{VehicleItem.IconPath}{type}Icon" })),
            .. Of<TutorialStepConfig>(step => step.popupName == "" ? [] : [TutorialUI.PopupPath + step.popupName]),
        ];

        // An item for which the function gives an empty list adds nothing, which is how a case is
        // left out.
        IEnumerable<(string, string)> Of<T>(Func<T, IEnumerable<string>> names) =>
            content.All<T>().SelectMany(found => Family(found.Where, names(found.Item)));
    }

    private static IEnumerable<(string, string)> Family(string where, IEnumerable<string> names) =>
        names.Select(name => (where, name));

    /// <summary>What the editor's property bar writes for a member.</summary>
    private static string[] Labels(SceneEditorAttributeItem item) => item.mark switch
    {
        { showUI: false } => [],
        SceneEditorEnumAttribute choice => [choice.Info, .. Enum.GetNames(choice.EnumType)],
        SceneEditorBoolAttribute choice => [choice.Info, choice.TrueInfo, choice.FalseInfo],
        _ => [item.mark.Info],
    };
}
