/*
 * Builds three falling loads and, for each, a gantry that holds five of them ready and a cloud
 * that is given one as a template. Falling and Hits hold what the loads share. Gantry and Cloud
 * put the placeable folder before a load's name and look it up, so the names passed to them must
 * match the loads' Template paths. The torque belongs to the load and is the same in both: 100 for
 * the ball, 10 for the kunai, 300 for the box.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>Kunai, balls and boxes, each with a gantry that lets go of a row and a cloud that rains them.</summary>
internal static class DropTemplates
{
    private const float HookHeight = 13;
    private const float HookSpacing = 2.7f;
    /// <summary>
    /// The count is odd so that the middle hook hangs at x 0. Hooks / 2 is a whole-number division,
    /// 5 / 2 = 2; with 4 hooks the steps would run from -2 to 1 and the row would sit off centre.
    /// </summary>
    private const int Hooks = 5;

    /// <summary>
    /// This is the scale of DropArea, whose collider is a unit box. The picture inside it gets the
    /// inverse scale and so keeps its own size.
    /// </summary>
    private static readonly Vec2 CloudSize = (14, 1.5f);

    [Template("SceneObject/Kunai")]
    private static Node Kunai() =>
        Falling("objects/drops/kunai")
            .SolidPolygon((0, -1.5f), (0.5f, -0.3f), (0.2f, 1.3f), (-0.2f, 1.3f), (-0.5f, -0.3f))
            .Add<DropObject>(kunai => Hits(kunai, "objects/drops/kunai", "Fx/Sparks"));

    [Template("SceneObject/DropBall")]
    private static Node Ball() =>
        Falling("objects/drops/ball")
            .SolidCircle(1.1f)
            .Surface(friction: 0.5f, bounce: 0.35f)
            .Add<DropObject>(ball => Hits(ball, "objects/drops/ball", "Fx/Stars"));

    /// <summary>
    /// The first sprite is the same art that Falling draws, so the two paths should change
    /// together.
    /// </summary>
    [Template("SceneObject/Box")]
    private static Node Box() =>
        Falling("objects/drops/parcel")
            .Solid(2.1f, 2.1f)
            .Add<DropObjectBox>(box =>
            {
                Hits(box, "objects/drops/box", "Fx/Stars");
                (box.sprite1, box.sprite2) = (Sprite.Load("objects/drops/parcel"), Sprite.Load("objects/drops/present"));
            });

    [Placeable("DropTrigger", ObjectMenu.Weapons)]
    private static Node BallTrigger() => Gantry("DropBall", torque: 100);

    [Placeable("KunaiDropTrigger", ObjectMenu.Weapons)]
    private static Node KunaiTrigger() => Gantry("Kunai", torque: 10);

    [Placeable("BoxDropTrigger", ObjectMenu.Weapons)]
    private static Node BoxTrigger() => Gantry("Box", torque: 300);

    [Placeable("DroppableObjectGenerator", ObjectMenu.Weapons)]
    private static Node BallGenerator() => Cloud("DropBall", "objects/drops/ball", torque: 100);

    [Placeable("KunaiGenerator", ObjectMenu.Weapons)]
    private static Node KunaiGenerator() => Cloud("Kunai", "objects/drops/kunai", torque: 10);

    [Placeable("BoxGenerator", ObjectMenu.Weapons)]
    private static Node BoxGenerator() => Cloud("Box", "objects/drops/parcel", torque: 300);

    /// <summary>
    /// A bullet body is checked along its path, so a fast load does not skip through something thin
    /// between two steps. The caller still has to add a shape and a component.
    /// </summary>
    private static Node Falling(string art) => Prop().Sprite(art, order: 3).Dynamic(bullet: true);

    private static void Hits(DropObject drop, string sound, string effect) =>
        (drop.sound, drop.hitEffect) = (SoundItem.Varied(sound), Library.Template(effect));

    /// <summary>The load's name is what tells a drop object its kind.</summary>
    private static Node Gantry(string loadName, float torque)
    {
        // The area is 13 + 3 = 16 tall and centred at 8, so it reaches from the gantry's origin to
        // 3 above the hooks.
        var gantry = Prop().Sprite("objects/drops/gantry", order: -10)
            .Area("Trigger", 38, HookHeight + 3, y: (HookHeight + 3) / 2);
        // Hook 0 hangs at x -2 * 2.7 = -5.4, hook 2 at 0 and hook 4 at 5.4.
        for (var hook = 0; hook < Hooks; hook++)
        {
            // Each hook needs a node of its own, since its place, body kind and name are changed
            // below.
            var load = Library.Build<Node>(PlaceableAttribute.Folder + loadName).At((hook - Hooks / 2) * HookSpacing, HookHeight);
            // Falling made the body dynamic; static keeps the load on its hook.
            load.Get<Body>().Kind = BodyKind.Static;
            // The sum is taken before it is appended, so the endings are 1 to 5. They tell the
            // siblings apart and leave the front of the name, which gives the kind, as it was.
            load.Name += hook + 1;
            gantry.Child(load);
        }

        // As must follow the loop, because its callback gathers the loads that hang below the
        // root.
        return gantry.As<DropTrigger>((trigger, root) =>
        {
            (trigger.speed, trigger.force, trigger.torque) = (1.5f, 1.3f, torque);
            trigger.targets = [.. root.AllBelow<DropObject>().Select(load => load.Node)];
            (trigger.triggerArea, trigger.releaseSound) = (root.Relay("Trigger"), new SoundItem("objects/drops/latch"));
        });
    }

    private static Node Cloud(string loadName, string icon, float torque)
    {
        var load = Library.Template(PlaceableAttribute.Folder + loadName);
        // Spans x -23 to 23 and y 0 to 16, so the trigger area is centred at y 8.
        var reach = new Rect(-23, 0, 46, 16);
        return Prop()
            .Area("Trigger", reach.Width, reach.Height, y: reach.Centre.Y)
            .With(root => root["Trigger"].Sprite("objects/generator/area", tint => (tint.order, tint.Enabled) = (-10, false)))
            .Child("DropArea", area => area
                .At(0, 14)
                .Scaled(CloudSize.X, CloudSize.Y)
                .OnLayer(Definition.sceneEditorLayer)
                .Trigger(1, 1)
                .Child("Cloud", cloud => cloud.Scaled(1 / CloudSize.X, 1 / CloudSize.Y).Sprite("objects/drops/cloud", order: 5)))
            .GeneratorParts(icon, artScale: 0.9f, iconY: 9.5f)
            .AsGenerator<DroppableObjectGenerator>(
                (generator, root) =>
                {
                    (generator.speed, generator.force, generator.torque) = (1.3f, 1.2f, torque);
                    (generator.generateCycly, generator.count, generator.target) = (0.15f, 10, load);
                    (generator.triggerArea, generator.dropArea) = (root.Relay("Trigger"), root["DropArea"].Get<BoxShape>());
                    generator.releaseSound = SoundItem.Varied("objects/drops/pop");
                },
                new Rect(-8, 0, 16, 16));
    }
}
