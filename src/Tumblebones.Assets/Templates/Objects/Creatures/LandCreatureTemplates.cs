/*
 * Assembles four ground creatures and the burst of gold that one of them leaves, laying each
 * creature out upwards from y 0. A template adds its body, colliders and areas, then the drawn
 * pieces and clips, and ends with As, whose callback hands the named children to the component. As
 * has to come last: it measures what is drawn unless it is given a box, and the callback looks up
 * children and components that must exist by then.
 */
using static Tumblebones.Assets.CreatureBuilding;
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>What walks or stands on the ground. Their origins are at their feet.</summary>
internal static class LandCreatureTemplates
{
    /// <summary>
    /// The solid box is 2.8 tall around y 1.45, so it spans 0.05 to 2.85 and stays just clear of
    /// the ground line. Both faces hang on Head, so they nod with the swing of Body/Head. FourLegs
    /// must be called on Body, because Trot("Body") looks for the legs by name beneath it.
    /// </summary>
    [Placeable("Dog", ObjectMenu.Creatures)]
    private static Node Dog() =>
        Prop()
            .Kinematic()
            .Solid(4.6f, 2.8f, 0.4f, 1.45f)
            .Area("AngryArea", 18, 12, y: 4)
            .Piece("Body", "dog/body", build: body => body
                .FourLegs("dog/leg", -1.35f, 0.3f, 1.25f)
                .Piece("Tail", "dog/tail", -1.8f, 2, order: -1)
                .Child("Head", head => head
                    .At(1.35f, 2.35f)
                    .Piece("Funny", "dog/funny", order: 2)
                    .Piece("Angry", "dog/angry", order: 2, build: face => face.Scaled(1.12f).Hidden())))
            .Animate(a => a
                .Loop("Run", 0.36f).Trot("Body", 38).Y("Body", 0, 0.12f, 0, 0.12f, 0)
                .Swing("Body/Tail", 25).Swing("Body/Head", 5, 0.25f))
            .As<Dog>((dog, root) =>
            {
                (dog.funny, dog.angry) = (root["Body/Head/Funny"], root["Body/Head/Angry"]);
                // Relay fetches the CollisionArea that Area put on the child of this name, so the
                // two strings must agree. The area is centred 4 up and 12 tall, and reaches from y
                // -2 to 10.
                dog.angryArea = root.Relay("AngryArea");
                (dog.sound, dog.bite) = (Cry("growl"), BiteOf("objects/creatures/bite", "Fx/Stars"));
            });

    /// <summary>
    /// Eyes and DeadEyes share one place and order, so just one of them should show at a time; the
    /// dead pair starts hidden and both go to the component. In the Scared clip, a pair of equal
    /// values such as 1.18, 1.18 holds the cat stretched for the whole loop, where X, with its
    /// changing values, makes it tremble.
    /// </summary>
    [Placeable("Cat", ObjectMenu.Creatures)]
    private static Node Cat() =>
        Prop()
            .Rigid(BodyKind.Static, mass: 1, PropGravity)
            .SolidPolygon((-1.2f, 0.05f), (1, 0.05f), (1.8f, 1.6f), (1.6f, 2.6f), (0.4f, 2.6f), (-1.3f, 1.5f))
            .Area("ScaredArea", 12, 8, y: 3)
            .Piece("Body", "cat/body", build: body => body
                .FourLegs("cat/leg", -0.9f, 0.35f, 0.87f)
                .Piece("Bristles", "cat/bristles", order: -1, build: fur => fur.Hidden())
                .Piece("Tail", "cat/tail", -1.15f, 1.3f, order: -2)
                .Piece("Head", "cat/head", 0.8f, 1.7f, order: 2, head => head
                    .Piece("Eyes", "cat/eyes", order: 3)
                    .Piece("DeadEyes", "cat/eyes-dead", order: 3, build: eyes => eyes.Hidden())))
            .Animate(a => a
                .Loop("Idle", 2).While("Idle").Swing("Body/Tail", 18).Swing("Body/Head", 6)
                .Loop("Walk", 0.7f).While("Walk").Trot("Body", 26).Swing("Body/Tail", 8).Bob("Body/Head", 0.04f)
                .Loop("Scared", 0.12f).While("Scared").Show("Body/Bristles").X("Body", -0.04f, 0.04f, -0.04f)
                .ScaleY("Body", 1.18f, 1.18f).Scale("Body/Head/Eyes", 1.2f, 1.2f).Angle("Body/Tail", -25, -20, -25))
            .As<Cat>((cat, root) =>
            {
                (cat.normalEyes, cat.deadEyes) = (root["Body/Head/Eyes"], root["Body/Head/DeadEyes"]);
                (cat.animator, cat.scaredArea) = (root.Get<Animator>(), root.Relay("ScaredArea"));
                (cat.scaredSound, cat.deadSound) = (Cry("hiss"), Cry("yowl"));
                // The dog's bite uses the same effect, so a change to Fx/Stars shows in both.
                cat.deadEffect = Library.Template("Fx/Stars");
            });

    /// <summary>
    /// The editor box is given here, not measured: it runs from x -1.6 to 2.2 and y 0 to 1.9, just
    /// around the solid box, which spans -1.5 to 1.8 and 0.05 to 1.85. EndPoint starts 10 units to
    /// the right and is handed over as endPointTrans.
    /// </summary>
    [Placeable("GoldenBug", ObjectMenu.Creatures)]
    private static Node GoldenBug() =>
        Prop()
            .Kinematic()
            .Solid(3.3f, 1.8f, 0.15f, 0.95f)
            .Child("EndPoint", end => end.At(10, 0))
            .Piece("Body", "golden-bug/body", build: body => body
                .FourLegs("golden-bug/leg", -1.1f, 0.55f, 0.55f)
                .Piece("Middle", "golden-bug/leg", -0.25f, 0.55f, order: 1)
                .Child("Shine", shine => shine.At(-0.3f, 1.3f).Glitter(0.9f)))
            .Animate(a => a
                .Loop("Idle", 1.4f).Squash("Body", 1, 1.04f, 1)
                .Loop("Walk", 0.35f).While("Walk").Trot("Body", 28).Swing("Body/Middle", 28, 0.25f).Swing("Body", 1.5f))
            .As<GoldenBug>((bug, root) =>
            {
                (bug.endPointTrans, bug.animator, bug.IdleTime) = (root["EndPoint"], root.Get<Animator>(), 1.5f);
                (bug.deadEffect, bug.sound) = (Library.Template("Fx/GoldDust"), Cry("crunch"));
            }, new Rect(-1.6f, 0, 3.8f, 1.9f));

    /// <summary>
    /// The particles sit on a child raised by 1, about half the bug's height of 1.9, because the
    /// bug's own origin is at its feet.
    /// </summary>
    [Template("Fx/GoldDust")]
    private static Node GoldDust() => new Node("")
        .Child("Middle", middle => middle
            .At(0, 1).Puffs(1.6f, FxColours.Heat).Debris("fx/chip", 0.8f, FxColours.Heat).Twinkles(3))
        .Brief();

    /// <summary>
    /// The trunk is 5.5 tall around y 2.75, so it stands exactly on y 0. The second box spans x
    /// 0.75 to 1.85 and overlaps the trunk's edge at 0.8, which leaves no gap between the two.
    /// </summary>
    [Placeable("Mummy", ObjectMenu.Creatures)]
    private static Node Mummy() =>
        Prop()
            .Rigid(BodyKind.Static, mass: 5, PropGravity)
            .Solid(1.6f, 5.5f, y: 2.75f)
            .Solid(1.1f, 0.8f, 1.3f, 3.3f)
            .Surface(friction: 1.2f, bounce: 0.2f)
            .Piece("Body", "mummy/body", build: body => body
                .Piece("HeadRibbon", "mummy/ribbon", -0.75f, 4.9f, order: -1)
                .Piece("HipRibbon", "mummy/ribbon", -0.7f, 2.3f, order: -1))
            .Animate(a => a.Loop("Idle", 1.8f).Swing("Body/HeadRibbon", 16).Swing("Body/HipRibbon", 14, 0.3f))
            .As<Mummy>((mummy, _) => (mummy.effect, mummy.sound) = (Library.Template("Fx/Dust"), Cry("groan")));
}
