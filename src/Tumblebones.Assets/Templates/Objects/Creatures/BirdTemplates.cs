/*
 * Builds the bird's node tree, and a generator that carries a whole bird as its child. Bird ends
 * in AsDrifter, which sets the death effect, the cry and the Animator and then runs the callback
 * that looks up faces and areas by path. BirdGenerator calls Bird directly, so a change to the
 * bird shows in both.
 */
using static Tumblebones.Assets.CreatureBuilding;
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The bird, alone and as a flock.</summary>
internal static class BirdTemplates
{
    // Map files do not store a flock's end, so it lies beyond the left wall of most maps.
    private const float FlockEndX = -60;

    /// <summary>
    /// ScareArea, 16 by 12, encloses the 3.4 by 2.6 HitArea, so what comes from outside enters it
    /// first. Paths in the clips and the callback must match the names of the pieces.
    /// </summary>
    [Placeable("Bird", ObjectMenu.Creatures)]
    private static Node Bird() =>
        Prop()
            .Kinematic(mass: 0.5f, PropGravity)
            .Area("HitArea", 3.4f, 2.6f)
            .Area("ScareArea", 16, 12)
            .Piece("Body", "bird/body", build: body => body
                .Piece("Wing", "bird/wing", -0.25f, -0.05f, order: 2)
                .Piece("Calm", "bird/calm", order: 1)
                .Piece("Scared", "bird/scared", order: 1, build: face => face.Hidden())
                .Piece("Dead", "bird/dead", order: 1, build: face => face.Hidden()))
            .Animate(a => a
                .Loop("Fly", 0.32f).ScaleY("Body/Wing", 1, -0.85f, 1).Bob("Body", 0.07f, 0.5f)
                .Loop("Dead").While("Dead").Angle("Body/Wing", 60, 60))
            .AsDrifter<Bird>("Fx/Feathers", "squawk", (bird, root) =>
            {
                (bird.idea, bird.scared, bird.dead) = (root["Body/Calm"], root["Body/Scared"], root["Body/Dead"]);
                (bird.hitArea, bird.scareArea) = (root.Relay("HitArea"), root.Relay("ScareArea"));
            });

    /// <summary>
    /// The flag is set on this nested copy after Bird has built it, so the template of the lone
    /// bird does not set it. The name given here is the one root["Bird"] looks up.
    /// </summary>
    [Placeable("BirdGenerator", ObjectMenu.Creatures)]
    private static Node BirdGenerator() =>
        Prop()
            .Sprite("objects/creatures/bird/cloud", order: -3)
            .Child(Bird().Named("Bird").With(bird => bird.Get<Bird>().isGeneratorTarget = true))
            .As<MovableObjectGenerator>((generator, root) =>
                (generator.target, generator.endX, generator.generateCycly) = (root["Bird"], FlockEndX, 1.5f));
}
