/*
 * Builds the bomber as a tree of nodes, together with the bomb it carries and the small bomb that
 * one refers to. Both bombs pass through Falling, which gives them art, a body, a circle and the
 * blast values; Load then marks the large one as a parent. The link between the two is a template
 * name, so the string in Load and the one on SmallBomb must stay equal.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The bomber and its load.</summary>
internal static class BomberTemplate
{
    [Placeable("Bomber", ObjectMenu.Explosives)]
    private static Node Bomber() =>
        Prop()
            .Kinematic()
            .Child("Plane", plane => plane
                .Sprite("objects/bomber/plane", order: 4)
                .Child("Propeller", propeller => propeller.At(5.05f, 0).Sprite("objects/bomber/propeller", order: 3)))
            .Lane()
            .Child("Bay", bay => bay.Child("ClusterBomb", bomb => Load(bomb.At(0, -1.6f)).Hidden()))
            .Animate(a => a.Loop("Flying", 1).Bob("Plane", 0.15f).ScaleY("Plane/Propeller", 1, -1, 1, -1, 1, -1, 1, -1, 1, -1, 1))
            .As<Bomber>(
                (bomber, root) =>
                {
                    bomber.interval = 5;
                    (bomber.editorBg, bomber.clusterBomb) = (root["Lane"], root["Bay/ClusterBomb"].Get<ClusterBomb>());
                    bomber.engineSound = new SoundItem("objects/explosives/drone");
                    bomber.dropSound = new SoundItem("objects/explosives/whistle");
                },
                Rect.Around(Vec2.Zero, (10.4f, 4)));

    [Template("SceneObject/SmallClusterBomb")]
    private static Node SmallBomb() => Falling(Prop(), "objects/bomber/bomblet", radius: 0.45f, blast: 1.3f, force: 35);

    /// <summary>
    /// Falling has to run first, since it adds the ClusterBomb that the callback fetches from the
    /// node.
    /// </summary>
    private static Node Load(Node node) => Falling(node, "objects/bomber/cluster", radius: 0.9f, blast: 1.6f, force: 45).With(_ =>
    {
        var bomb = node.Get<ClusterBomb>();
        (bomb.isParent, bomb.chindrenNumber, bomb.delay) = (true, 5, 0.55f);
        bomb.smallBomb = Library.Template("SceneObject/SmallClusterBomb");
    });

    /// <summary>
    /// The parameters hold what differs between the two bombs; mass, gravity and the bullet flag
    /// are common to both.
    /// </summary>
    private static Node Falling(Node node, string art, float radius, float blast, float force) => node
        .Sprite(art, order: 2)
        .Dynamic(mass: 2, gravityScale: 4, bullet: true)
        .SolidCircle(radius)
        .Add<ClusterBomb>(bomb => (bomb.explosionRadius, bomb.force, bomb.effect) = (blast, force, Library.Template("Fx/Blast")));
}
