/*
 * Builds a doorway with an entrance and an exit, and a rock with a hidden cave. The doorway's two
 * ends come from Gate, whose child names the animation and the Doorway callback rely on. The
 * secret passage gives its SecretPath component two nested areas, the cave, the plug's collider
 * and two events, which show an effect when the passage is entered or left.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The portal and the secret passage.</summary>
internal static class PassageTemplates
{
    /// <summary>
    /// The plug and the roof are this wide, and both areas are wider: the plug ends 7 from the
    /// middle, "Inside" at 8 and "Passage" at 8.5. A figure can thus touch the areas while the plug
    /// is still solid.
    /// </summary>
    private const float RockWidth = 14;
    /// <summary>
    /// The plug fills y from 0 to 8 and the roof lies on it from 8 to 10. The areas stop at 6, two
    /// units below the roof.
    /// </summary>
    private const float TunnelHeight = 8;

    /// <summary>
    /// Only the entrance has a trigger and a CollisionArea. The exit is a picture and a position,
    /// 14 units to the right until it is moved.
    /// </summary>
    [Placeable("Doorway", ObjectMenu.Machines)]
    private static Node Portal() =>
        Prop()
            .Child("Entrance", entrance => entrance.Gate("entrance", "in", "#c9a8ff").TriggerCircle(2.6f).Add<CollisionArea>())
            .Child("Exit", exit => exit.At(14, 0).Gate("exit", "out", "#ffc93c"))
            .Animate(a => a.Loop("Swirling", 1.6f).Spin("Entrance/Swirl").Spin("Exit/Swirl", -1))
            .As<Doorway>(
                (doorway, root) =>
                {
                    (doorway.enterTrigger, doorway.exit) = (root.Relay("Entrance"), root["Exit"]);
                    (doorway.enterIcon, doorway.exitIcon) = (root["Entrance/Icon"], root["Exit/Icon"]);
                    (doorway.effect, doorway.sound) = (Library.Template("Fx/Sparkle"), new SoundItem("objects/doorway/warp"));
                },
                Rect.Around(Vec2.Zero, (6, 6)));

    /// <summary>A block of masonry with a treasure cave in it. The cave fades in over the masonry.</summary>
    [Template("SceneObject/SecretPath")]
    private static Node Secret() =>
        new Node("")
            .Sprite("objects/secret/rock", order: -8)
            .Child("Roof", roof => roof.OnLayer(Definition.groundLayer).Solid(RockWidth, 2, y: TunnelHeight + 1))
            .Child("Path", path => path
                .Child("Plug", plug => plug.OnLayer(Definition.groundLayer).Solid(RockWidth, TunnelHeight, y: TunnelHeight / 2))
                .Child("Cave", cave => cave.Sprite("objects/secret/cave", order: -7).Hidden())
                .Child("Found", found => found.At(0, 3).Twinkles(6, count: 16).Brief().Hidden())
                .Child("Closed", closed => closed.At(0, 3).Puffs(4, FxColours.Dust).Brief().Hidden())
                .Area("Passage", RockWidth + 3, TunnelHeight - 2, y: TunnelHeight / 2 - 1)
                .Area("Inside", RockWidth + 2, TunnelHeight - 2, y: TunnelHeight / 2 - 1)
                .Add<SecretPath>(secret =>
                {
                    (secret.enterTrigger, secret.stayTrigger) = (path.Relay("Passage"), path.Relay("Inside"));
                    (secret.content, secret.closeColliders) = (path["Cave"], [path["Plug"].Get<Collider>()]);
                    // The event has to pass the "Path" node, because Celebrate looks for "Found"
                    // among that node's children.
                    secret.onEnter = new SecretPath.SecretPathEvent(Celebrate);
                    secret.onExit = new SecretPath.SecretPathEvent(node => node["Closed"].Active = true);
                }));

    private static void Celebrate(Node path)
    {
        // While the effect is still active, entering again neither shows it anew nor repeats the
        // sound.
        if (path["Found"].Active)
        {
            return;
        }

        path["Found"].Active = true;
        AudioManager.instance.PlaySoundAtPosition(new SoundItem("objects/secret/found"), path.Position);
    }

    /// <summary>
    /// The ring, the swirl and the icon take orders -6, -5 and -4, so the swirl turns over the ring
    /// and the icon stays readable on top.
    /// </summary>
    private static Node Gate(this Node gate, string ring, string icon, string colour) => gate
        .Sprite($"objects/doorway/{ring}", order: -6)
        .Glitter(2)
        .Child("Swirl", swirl => swirl.Scaled(0.95f).Sprite("objects/doorway/swirl", -5, Colour.Hex(colour)))
        .Child("Icon", marker => marker.Sprite($"objects/doorway/{icon}", order: -4));
}
