/*
 * Builds two fittings as node trees, registered under the names in their Template attributes. The
 * trapdoor carries two sets of colliders, a slab for shut and two hanging leaves for open, and
 * hands both to CollisionController. The punch bag is a chain of bodies built from the top down,
 * because each hinge needs the body above it.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>Pieces of built-in maps that give no points: a trapdoor and a bag on a chain.</summary>
internal static class FittingTemplates
{
    /// <summary>
    /// Half the doorway. The slab is 2 * 4 = 8 wide and the trigger 8 - 2 = 6, so the trigger
    /// begins 1 inside either end.
    /// </summary>
    private const float LeafLength = 4;
    private const float LinkLength = 1.2f;
    private const int Links = 4;

    /// <summary>Bears everything until the figure is near. The origin is its middle.</summary>
    [Template("SceneObject/Trapdoor")]
    private static Node Trapdoor() =>
        Prop()
            .Trigger(2 * LeafLength - 2, 3)
            .Child("Shut", shut => shut.Solid(2 * LeafLength, 0.6f))
            .Child("Open", open => open
                .Solid(0.6f, LeafLength, -LeafLength, -LeafLength / 2)
                .Solid(0.6f, LeafLength, LeafLength, -LeafLength / 2)
                .With(node => node.AllBelow<Collider>().ForEach(leaf => leaf.Enabled = false)))
            .Child("Left", leaf => leaf.At(-LeafLength, 0).Sprite("objects/pinball/hatch"))
            .Child("Right", leaf => leaf.At(LeafLength, 0).Scaled(-1, 1).Sprite("objects/pinball/hatch"))
            .Animate(a => a
                .Loop("Shut").Blend(0.12f)
                .Loop("Open").While("Open").Blend(0.08f).Angle("Left", -90, -90).Angle("Right", 90, 90))
            .Add<HatchLeaves>((leaves, root) =>
                (leaves.shut, leaves.animator) = (root["Shut"].Get<Collider>(), root.Get<Animator>()))
            .Add<CollisionController>((door, root) =>
            {
                // The leaf colliders were disabled while Open was built, so the door starts with
                // the slab solid.
                door.openColliders = [.. root["Open"].AllBelow<Collider>()];
                door.closeColliders = [root["Shut"].Get<Collider>()];
            });

    /// <summary>The origin is the top of the chain.</summary>
    [Template("SceneObject/PunchBag")]
    private static Node PunchBag()
    {
        var root = Prop().Child("Mount", mount => mount.Scaled(0.5f).Sprite("objects/wrecking/mount", order: 2));
        Node? above = null;
        for (var i = 0; i < Links; i++)
        {
            // Links are children of the root, not of one another, so offsets count from the top:
            // 0, -1.2, -2.4 and -3.6, with the bag at -4.8.
            var link = new Node($"Link{i}").At(0, -i * LinkLength).Sprite("objects/wrecking/link");
            root.Child(link.Dynamic(1.5f, PropGravity).Dragged(0.4f, 1).SolidCapsule((0, -0.3f), (0, -0.9f), 0.25f).Hinge(above));
            // The next link hinges on this one, and after the loop the bag hinges on the last.
            above = link;
        }

        return root
            .Child("Bag", bag => bag
                .At(0, -Links * LinkLength)
                .Sprite("objects/wrecking/bag", order: 1)
                .Dynamic(7, PropGravity)
                .Dragged(0.4f, 1)
                .SolidCapsule((0, -1.7f), (0, -3.55f), 1.1f)
                .Hinge(above))
            .Add<FlexibleBody>();
    }
}
