/*
 * Builds five swimmers as node trees with their colliders, clips and components. The fish, the
 * puffer and the sea horse end in AsDrifter, which sets the effect, the death cry and the
 * animator; the swordfish and the diving dog end in As and wire their own fields. The dizzy eyes
 * start hidden, and the Dead clip shows them by path, so a renamed eye must be renamed there too.
 */
using static Tumblebones.Assets.CreatureBuilding;
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>What swims alone. Their origins are in their middles.</summary>
internal static class SeaCreatureTemplates
{
    /// <summary>
    /// The drifters pass this path to AsDrifter, which looks the template up; the diving dog looks
    /// it up itself.
    /// </summary>
    private const string Bubbles = "Fx/Bubbles";

    /// <summary>
    /// DizzyEye keeps its default name here, and that is what Show("Body/Dizzy") finds. No callback
    /// is passed, so AsDrifter's own wiring is all that the component gets beyond its editor
    /// collider.
    /// </summary>
    [Placeable("Fish", ObjectMenu.Creatures)]
    private static Node Fish() =>
        Prop()
            .Kinematic()
            .SolidCapsule((-0.6f, 0), (0.5f, 0), 1.2f)
            .Piece("Body", "fish/body", build: body => body
                .Piece("Tail", "fish/tail", -1.4f, order: -1)
                .Piece("Fin", "fish/fin", 0.5f, -0.4f, order: 1)
                .DizzyEye(0.95f, 0.28f))
            .Animate(a => a
                .Loop("Swim", 0.5f).Paddle()
                .Loop("Dead").While("Dead").Show("Body/Dizzy"))
            .AsDrifter<Fish>(Bubbles, "blub");

    /// <summary>
    /// The radius and the thorns' scale come from Puffer's constants, so the template and the
    /// component cannot drift apart. Thorns lies beside Body and not under it, so scaling the skin
    /// leaves the thorns alone. The second eye needs a name of its own, or one path would have to
    /// serve both. Distend hides Calm as well as showing Puffed, since the two faces share a place
    /// and an order.
    /// </summary>
    [Placeable("Puffer", ObjectMenu.Creatures)]
    private static Node PufferFish() =>
        Prop()
            .Kinematic(mass: 2)
            .SolidCircle(Puffer.NormalRadius)
            .Piece("Thorns", "puffer/thorns", order: -2, build: thorns => thorns.Scaled(Puffer.NormalThorn))
            .Piece("Body", "puffer/body", build: body => body
                .Piece("Tail", "fish/tail", -2.4f, order: -1, build: tail => tail.Scaled(1.3f))
                .Piece("Fin", "fish/fin", -0.4f, -0.6f, order: 1, fin => fin.Scaled(1.4f))
                .Piece("Calm", "puffer/calm", order: 1)
                .Piece("Puffed", "puffer/puffed", order: 1, build: face => face.Hidden())
                .DizzyEye(1.8f, 0.8f, 1.1f, "FarDizzy")
                .DizzyEye(0.85f, 0.7f, 1.45f))
            .Animate(a => a
                .Loop("Swim", 0.5f).Paddle()
                .Loop("Distend", 0.25f).While("Distend").Paddle().Show("Body/Puffed").Hide("Body/Calm")
                .Loop("Dead").While("Dead").Show("Body/Dizzy").Show("Body/FarDizzy"))
            .AsDrifter<Puffer>(Bubbles, "blub", (puffer, root) =>
            {
                (puffer.skin, puffer.thorns) = (root["Body"], [root["Thorns"]]);
                (puffer.circleCollider, puffer.bounceSound) = (root.Get<CircleShape>(), Cry("puffer-bounce"));
            });

    /// <summary>
    /// The fin narrows to half and back three times in each loop. Paddle would not fit here,
    /// because there is no Body/Tail for it to move.
    /// </summary>
    [Placeable("SeaHorse", ObjectMenu.Creatures)]
    private static Node SeaHorse() =>
        Prop()
            .Kinematic()
            .SolidCapsule((0.1f, -1.6f), (0.15f, 1.6f), 0.9f)
            .Piece("Body", "sea-horse/body", build: body => body
                .Piece("Fin", "sea-horse/fin", -0.65f, order: -1)
                .DizzyEye(0.18f, 1.65f, 0.85f))
            .Animate(a => a
                .Loop("Swim", 1).Swing("Body", 7).Bob("Body", 0.15f, 0.25f).ScaleX("Body/Fin", 1, 0.5f, 1, 0.5f, 1, 0.5f, 1)
                .Loop("Dead").While("Dead").Show("Body/Dizzy"))
            .AsDrifter<SeaHorse>(Bubbles, "whinny");

    /// <summary>
    /// AngerArea is 20 wide around x 12, so it covers x 2 to 22: ahead of the fish and not behind
    /// it. The sword's tip, at x 5.6, already lies inside. The lane starts hidden and goes to the
    /// component as editorBg.
    /// </summary>
    [Placeable("Swordfish", ObjectMenu.Creatures)]
    private static Node Swordfish() =>
        Prop()
            .Kinematic()
            .SolidPolygon((-3.6f, 0), (0, -1.1f), (2, -0.7f), (5.6f, 0.05f), (2, 0.8f), (0, 1.1f))
            .Surface(friction: 0)
            .Area("AngerArea", 20, 9, x: 12)
            .Piece("Body", "swordfish/body", build: body => body
                .Piece("Tail", "swordfish/tail", -3.5f, order: -1)
                .Piece("Angry", "swordfish/angry", order: 1, build: face => face.Hidden()))
            .Lane()
            .Animate(a => a
                .Loop("Swim", 0.45f).Swing("Body/Tail", 14).Swing("Body", 1.5f, 0.5f)
                .Loop("Angry", 0.18f).While("Angry").Show("Body/Angry").Swing("Body/Tail", 22))
            .As<Swordfish>((fish, root) =>
            {
                (fish.animator, fish.editorBg, fish.angerArea) = (root.Get<Animator>(), root["Lane"], root.Relay("AngerArea"));
                // BiteOf takes the whole sound path, whereas Cry puts the creatures folder in
                // front of the name it is given.
                fish.bite = BiteOf("objects/creatures/stab", "Fx/Stars");
            });

    /// <summary>
    /// The shape is a trigger and not solid, so overlaps are noticed but nothing is pushed away.
    /// FourLegs sets the far legs 0.25 to the right of the near ones, here at x -1.2 and 0.8, and
    /// turns all four by the same angle.
    /// </summary>
    [Placeable("DivingDog", ObjectMenu.Creatures)]
    private static Node DivingDog() =>
        Prop()
            .Kinematic()
            .Trigger(5.4f, 3.4f, 0.4f)
            .Piece("Body", "diving-dog/body", build: body => body
                .FourLegs("diving-dog/leg", -1.45f, 0.55f, -0.35f, angle: -35)
                .Piece("Tail", "diving-dog/tail", -1.9f, 0.15f, order: -1))
            .Child("Snorkel", snorkel => snorkel.At(0.75f, 2.2f).RisingBubbles(0.1f, rate: 1.5f))
            .Animate(a => a
                .Loop("Idle", 1.3f).While("Idle").Trot("Body", 16).Bob("Body", 0.15f).Swing("Body/Tail", 20)
                .Loop("Swim", 0.25f).While("Swim").Trot("Body", 40).Swing("Body/Tail", 30))
            .As<DivingDog>((dog, root) =>
                (dog.animator, dog.effect, dog.sound) = (root.Get<Animator>(), Library.Template(Bubbles), Cry("yip")));

    /// <summary>
    /// Adds to the clip that the chain is on, so Loop must come before it. The tree needs pieces at
    /// Body/Tail and Body/Fin.
    /// </summary>
    private static AnimationBuilder Paddle(this AnimationBuilder clip) =>
        clip.ScaleX("Body/Tail", 1, 0.6f, 1).Swing("Body/Tail", 8).Swing("Body/Fin", 25);
}
