/*
 * Builds a trampoline whose solid parts stay still while its picture bounces. The bed's art is
 * animated, and the Top and Legs nodes hold the colliders that the component receives. There is
 * one bounce clip for each of five zones across the bed, started by the trigger named after the
 * zone, and each returns to rest.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

internal static class TrampolineTemplate
{
    /// <summary>
    /// Centres the solid top, which spans 1.3 to 1.9. The legs end at 1.3, just under it, and the
    /// trigger spans 1.8 to 2.6, overlapping the top by 0.1 so that no gap is left between them.
    /// The legs' height is written out, so it must be changed along with this.
    /// </summary>
    private const float BedHeight = 1.6f;

    [Placeable("Trampoline", ObjectMenu.Bouncers)]
    private static Node Template() =>
        Prop()
            .Sprite("objects/trampoline/frame")
            .Trigger(5.8f, 0.8f, y: BedHeight + 0.6f)
            .Child("Bed", bed => bed
                .At(0, BedHeight)
                .Sprite("objects/trampoline/bed", order: 2)
                .Child("Net", net => net.At(0, -0.2f).Sprite("objects/trampoline/net", order: 1)))
            .Child("Top", top => top.Solid(6, 0.6f, y: BedHeight))
            .Child("Legs", legs => legs.Solid(0.3f, 1.3f, -2.65f, 0.65f).Solid(0.3f, 1.3f, 2.65f, 0.65f))
            .Animate(a =>
            {
                a.Loop(Trampoline.RestState, 1).On("Reset");
                // Zones 1 to 5 give tilts of 8, 4, 0, -4 and -8, so a hit in the middle moves the
                // bed straight up and down. The clip and trigger names are made from the number,
                // and the component has to use the same range.
                for (var zone = 1; zone <= 5; zone++)
                {
                    // The end that was hit dips.
                    var tilt = (3 - zone) * 4f;
                    a.Once($"Bounce{zone}", 0.45f).On($"Trigger{zone}").Then(Trampoline.RestState)
                        .Y("Bed", 0, -0.5f, 0.35f, -0.15f, 0)
                        .Angle("Bed", 0, tilt, -tilt / 2, tilt / 4, 0)
                        .ScaleY("Bed/Net", 1, 1.6f, -1.4f, 1.3f, 1);
                }
            })
            .As<Trampoline>((trampoline, root) =>
            {
                trampoline.animator = root.Get<Animator>();
                trampoline.topCollider = root["Top"].Get<BoxShape>();
                // The nodes are handed over here, not their colliders, while topCollider is the
                // box itself.
                trampoline.groundCollisions = [root["Top"], root["Legs"]];
                trampoline.effect = Library.Template("Fx/Stars");
                trampoline.sound = SoundItem.Varied("objects/trampoline/boing");
            });
}
