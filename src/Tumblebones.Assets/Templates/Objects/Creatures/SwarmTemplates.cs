/*
 * Builds the jellyfish and the sardine, and the generators that release them. The single creatures
 * are marked as templates and not as placeable, so no editor menu offers them, and they end in Add
 * rather than As, so they get no editor box. The generators fetch them by path. GeneratorParts
 * must run before AsGenerator, which looks up the container and the icon that it made.
 */
using static Tumblebones.Assets.CreatureBuilding;
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>Jellyfish and sardines, and the objects that release them.</summary>
internal static class SwarmTemplates
{
    /// <summary>
    /// Measured in unscaled units. The range is a child of the scaled bed, so the template divides
    /// by the bed's height: 26 / 4 = 6.5.
    /// </summary>
    private const float JellyfishClimb = 26;

    /// <summary>
    /// This is the generator's scale, and its inverse, 1/16 by 1/4, goes on the icon to keep the
    /// badge in shape. Neither part may be zero.
    /// </summary>
    private static readonly Vec2 JellyfishBed = (16, 4);

    // The water's drag lets each stroke die away before the next, which is what makes it pulse.
    [Template("SceneObject/Jellyfish")]
    private static Node Jellyfish() =>
        Prop()
            .Dynamic(gravityScale: 0)
            .Dragged(drag: 0.7f, angularDrag: 0.5f)
            .TriggerCircle(1.6f, y: -0.1f)
            .Piece("Body", "jellyfish/body")
            .Add<AnimationCallback>()
            .Animate(a => a
                .Loop("Swim", 1.3f).Squash("Body", 0.82f, 1.2f, 1.08f, 0.95f, 0.82f)
                .Event<AnimationCallback>(0.05f, relay => relay.Callback()))
            .Add<Jellyfish>((jellyfish, root) =>
            {
                (jellyfish.smi, jellyfish.animaCb) = (root["Body"].Get<SpriteView>(), root.Get<AnimationCallback>());
                (jellyfish.effect, jellyfish.sound) = (Library.Template("Fx/Bubbles"), Cry("wobble"));
            });

    /// <summary>
    /// The editor box is one unit square because the root's scale already makes it 16 by 4. The
    /// icon can be rescaled only after GeneratorParts has added it.
    /// </summary>
    [Placeable("JellyfishGenerator", ObjectMenu.Creatures)]
    private static Node JellyfishGenerator() =>
        Prop()
            .Scaled(JellyfishBed.X, JellyfishBed.Y)
            .GeneratorParts("objects/creatures/jellyfish/body", artScale: 0.65f)
            .With(root => root["Icon"].Scaled(1 / JellyfishBed.X, 1 / JellyfishBed.Y))
            .Child("TargetRange", range => range.At(0, JellyfishClimb / JellyfishBed.Y))
            .AsGenerator<FreeMovableObjectGenerator>(
                (generator, root) =>
                {
                    generator.template = Library.Template("SceneObject/Jellyfish");
                    generator.targetRange = root["TargetRange"];
                    (generator.generateCycly, generator.number) = (2, 15);
                },
                Rect.Around(Vec2.Zero, Vec2.One));

    // It has no body, or the fish of a school would count as striking each other.
    [Template("SceneObject/Sardine")]
    private static Node Sardine() =>
        Prop()
            .Trigger(2, 0.9f)
            .Piece("Body", "sardine/body")
            .Animate(a => a.Loop("Swim", 0.28f).Swing("Body", 6))
            .Add<Sardine>((sardine, root) =>
            {
                sardine.picture = root["Body"].Get<SpriteView>();
                (sardine.effect, sardine.sound) = (Library.Template("Fx/FewBubbles"), Cry("plip"));
            });

    /// <summary>
    /// Sardine fetches this by its path, so the two strings must agree.
    /// </summary>
    [Template("Fx/FewBubbles")]
    private static Node FewBubbles() => new Node("").Bubbles(1.4f, count: 5).Brief();

    /// <summary>
    /// With no editor box given, As measures what is drawn, which here is the badge from
    /// GeneratorParts. With nothing drawn it would throw.
    /// </summary>
    [Placeable("SardineGroup", ObjectMenu.Creatures)]
    private static Node SardineGroup() =>
        Prop()
            .GeneratorParts("objects/creatures/sardine/school")
            .AsGenerator<SardineGroup>((group, _) => group.sardineTemplate = Library.Template("SceneObject/Sardine"));
}
