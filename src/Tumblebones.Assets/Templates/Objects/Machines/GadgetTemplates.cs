/*
 * Builds three machines and hands their parts to the components by node path, so renaming a node
 * means changing the lookups at the end of the same method. The piston moves a ram in a sleeve;
 * the wings are a self-contained pair under a stand that holds the trigger; the mirror joins a
 * hidden camera to a hidden sprite, scaled to show the snapshot at life size.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The piston, the wings and the mirror.</summary>
internal static class GadgetTemplates
{
    /// <summary>Behind the terrain, so that a map can sink the piston in the ground.</summary>
    private const int BuriedOrder = -60;

    /// <summary>
    /// Serves both as the height of the sleeve's box and as the level where the ram's origin
    /// starts.
    /// </summary>
    private const float SleeveHeight = 4.25f;

    /// <summary>A level cap would catch the figure and throw it again for ever.</summary>
    private const float CapTilt = 7;

    /// <summary>Half the side of the mirror's snapshot: room for an enlarged figure in any pose.</summary>
    private const float SnapshotReach = 4.5f;

    /// <summary>
    /// Well sits at SleeveHeight - MinY and Column at MinY inside it, so the two add up to 4.25 and
    /// the ram starts level with the sleeve's top whatever MinY is, while its local y is exactly
    /// MinY. The ram is drawn at -61 behind the sleeve at -60, and the cap at -59 in front.
    /// </summary>
    [Placeable("ImpactColumn", ObjectMenu.Machines)]
    private static Node ImpactColumn() =>
        Prop()
            .Sprite("objects/machines/sleeve", BuriedOrder)
            .Child("Sleeve", sleeve => sleeve.Solid(3.8f, SleeveHeight, y: SleeveHeight / 2))
            .Child("Well", well => well.At(0, SleeveHeight - Game.ImpactColumn.MinY).Child("Column", column => column
                .At(0, Game.ImpactColumn.MinY)
                .Kinematic()
                .Sprite("objects/machines/ram", BuriedOrder - 1)
                .Solid(3.7f, 4.1f, y: -2)
                .Child("Cap", cap => cap
                    .At(0, 0.3f)
                    .Turned(-CapTilt)
                    .Sprite("objects/machines/ram-cap", BuriedOrder + 1)
                    .SolidPolygon((-1.8f, -0.3f), (1.8f, 0), (2.1f, 0.8f), (-2.1f, 0.8f))
                    .Add<CollisionArea>())))
            .As<ImpactColumn>((piston, root) =>
            {
                (piston.force, piston.speed) = (1, 1);
                (piston.column, piston.impactArea) = (root["Well/Column"], root.Relay("Well/Column/Cap"));
                (piston.sound, piston.effect) = (new SoundItem("objects/machines/piston"), Library.Template("Fx/Stars"));
            });

    /// <summary>
    /// The animator sits on Wings, so the clip paths begin at Left and Right, and what the pair
    /// refers to lies at or below that node. Flapping plays only while Wings.FlyingSwitch is on.
    /// </summary>
    [Placeable("MechanicalWings", ObjectMenu.Machines)]
    private static Node MechanicalWings() =>
        Prop()
            .Area("Trigger", 6, 4)
            .Child("Glitter", glitter => glitter.Glitter(2))
            .Child("Wings", wings => wings
                .Child("Pack", pack => pack.At(0, 0.3f).Sprite("objects/machines/wing-pack", order: 9))
                .Child("Left", wing => Wing(wing, side: -1))
                .Child("Right", wing => Wing(wing, side: 1))
                .Animate(a => a
                    .Loop("Hovering", 1.4f).Swing("Left/Blade", 8).Swing("Right/Blade", 8)
                    .Loop("Flapping", 0.25f).While(Wings.FlyingSwitch).Swing("Left/Blade", 20).Swing("Right/Blade", 20))
                .Add<Wings>((pair, node) =>
                {
                    (pair.wingLeft, pair.wingRight) = (node["Left"], node["Right"]);
                    (pair.wingLeftFx, pair.wingRightFx) = (node["Left/Trail"], node["Right/Trail"]);
                    // The sprite is on Blade, not on the side node, which only carries position
                    // and mirroring.
                    pair.wingLeftSr = node["Left/Blade"].Get<SpriteView>();
                    pair.wingRightSr = node["Right/Blade"].Get<SpriteView>();
                    (pair.animator, pair.sound) = (node.Get<Animator>(), new SoundItem("objects/machines/wings"));
                }))
            .As<MechanicalWings>((stand, root) =>
                (stand.wings, stand.trigger) = (root["Wings"].Get<Wings>(), root.Relay("Trigger")));

    /// <summary>The double stands in the glass, and the trigger is wide enough for it to be there before the figure is.</summary>
    [Placeable("Mirror", ObjectMenu.Machines)]
    private static Node Mirror()
    {
        // The camera sees 2 * 4.5 = 9 units, while an unscaled snapshot measures SnapshotSize /
        // PixelsPerUnit units, and the quotient is the scale. With 450 pixels at 100 to the unit,
        // say, the picture would be 4.5 units and need a scale of 2.
        const float lifeSize = 2 * SnapshotReach * Game.Mirror.PixelsPerUnit / Game.Mirror.SnapshotSize;
        return Prop()
            .Sprite("objects/machines/mirror", order: -3)
            .Area("Trigger", 11, 11, y: 5.5f)
            .Child("Double", copy => copy
                .At(0, 5.15f)
                .Scaled(-lifeSize, lifeSize)
                .Add<SpriteView>(view => view.tint = Colour.Hex("#d8f4ff"))
                .Add<PolygonShape>()
                .Child("Flash", flash => flash.Twinkles(2.4f, FxColours.White, count: 14).Ring(2.4f))
                .Hidden())
            .Child("Camera", eye => eye
                .Add<Camera>(camera =>
                    (camera.size, camera.layers, camera.background) = (SnapshotReach, Definition.playerMask, Colour.Clear))
                .Hidden())
            .As<Mirror>((mirror, root) =>
            {
                (mirror.sr, mirror.outline) = (root["Double"].Get<SpriteView>(), root["Double"].Get<PolygonShape>());
                (mirror.rtCamera, mirror.trigger) = (root["Camera"].Get<Camera>(), root.Relay("Trigger"));
                mirror.sound = new SoundItem("objects/machines/mirror");
            });
    }

    /// <summary>
    /// Side is -1 or 1 and mirrors the whole node, so both wings use the same art, swing and
    /// offsets. The trail at 2.4 ends up at 1.2 + 2.4 = 3.6 on the right and at -3.6 on the left.
    /// </summary>
    private static void Wing(Node wing, float side) => wing
        .At(side * 1.2f, 0.6f)
        .Scaled(side, 1)
        .Child("Blade", blade => blade.Sprite("objects/machines/wing", order: 8))
        .Child("Trail", trail => trail.At(2.4f, 0.6f).Trail(Colour.White, 0.5f, 0.3f, order: 7).Hidden());
}
