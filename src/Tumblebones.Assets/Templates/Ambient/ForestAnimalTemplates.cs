/*
 * Offers one resource for each value of AnimalType, and builds its thicket only through the
 * factory passed along with the path. The thicket holds blinking eyes, a trigger area and a hidden
 * animal, and hands the last two to the ForestAnimal component.
 */
namespace Tumblebones.Assets;

/// <summary>
/// A thicket for each kind of animal, at "Ambient/" and the kind's name. Eyes blink in it until the animal is out.
/// </summary>
internal static class ForestAnimalTemplates
{
    private const int Order = -95;

    /// <summary>
    /// A new enum value gets its resource by itself, but needs art under its lower-case name.
    /// </summary>
    [ResourceFamily]
    public static IEnumerable<Resource> Resources() =>
        Enum.GetValues<ForestAnimal.AnimalType>().Select(type => Resource.Of($"Ambient/{type}", () => Thicket(type)));

    private static Node Thicket(ForestAnimal.AnimalType type) => new Node(type.ToString())
        .Sprite("ambient/thicket", Order)
        .Child("Eyes", eyes => eyes.At(0.3f, 1.3f).Sprite("ambient/eyes", Order + 1))
        .Child("Animal", animal => Animal(animal, $"ambient/{type.ToString().ToLowerInvariant()}"))
        .Area("TriggerArea", 18, 12, y: 5)
        .Animate(a => a.Loop("Blink", 3).ScaleY("Eyes", (0, 1), (0.9f, 1), (0.95f, 0.1f), (1, 1)))
        .Add<ForestAnimal>((thicket, root) =>
            (thicket.type, thicket.animal, thicket.triggerArea) = (type, root["Animal"], root.Relay("TriggerArea")));

    /// <summary>
    /// The body is drawn at -96, behind the thicket at -95, and the leaves at -93, in front of it,
    /// so the animal peeks out from between them.
    /// </summary>
    private static void Animal(Node animal, string art) => animal
        .Child("Body", body => body.At(0, 1.2f).Sprite(art, Order - 1))
        .Child("Leaves", leaves => leaves.At(0.3f, 1.3f)
            .Sprite("ambient/sprig", Order + 2)
            .Flutter("ambient/leaf", 2.5f, 0.7f, FxColours.White, 7))
        .Animate(a => a
            .Once("Peek", 0.45f).Then("Watch").Scale("Body", 0.3f, 1.15f, 0.95f, 1)
            .Loop("Watch", 2.4f).Swing("Body", 5))
        .Add<MapTaskAppear>(reporter => reporter.taskType = MapTaskType.Special_3)
        .Hidden();
}
