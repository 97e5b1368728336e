/*
 * Builds three templates that are independent of the chosen character. The jump rig is a bare
 * skeleton with three clips: Crouch leads into the looping Ready, and the "Jump" trigger starts a
 * push that ends by calling AnimationCallback. Crouching and Pushing give the poses and share Bent
 * for body and legs, so the clips meet at a depth of 1. The speed lines and the candy are small
 * looping animations wired to their components.
 */
namespace Tumblebones.Assets;

/// <summary>What every map has beside its figure: the jump rig, the speed lines and the candies.</summary>
public static class DepartureTemplates
{
    /// <summary>
    /// In seconds. The pose functions get time from 0 to 1, so changing the length changes the pace
    /// and not the shape.
    /// </summary>
    private const float CrouchTime = 0.25f;
    private const float PushTime = 0.14f;

    /// <summary>The push ends upright and at standing height, where the spine is fixed to the ragdoll's root.</summary>
    [Template("DepartureObject/JumpAnimation")]
    private static Node JumpRig() => new Node("Rig")
        .Child("Bones", bones => Skeleton.Grow(bones))
        .Add<AnimationCallback>()
        .Animate(rig => rig
            .Once("Crouch", CrouchTime).Poses("Bones", Crouching).Then("Ready")
            .Loop("Ready", 0.48f).Poses("Bones", time => Crouching(1 + 0.07f * Maths.Sin(360 * time)))
            .Once("Jump", PushTime).On("Jump").Blend(0.05f).Poses("Bones", Pushing)
            .Event<AnimationCallback>(1, relay => relay.Callback()))
        .Add<JumpAnimation>((jump, root) =>
        {
            (jump.animator, jump.callback) = (root.Get<Animator>(), root.Get<AnimationCallback>());
            // Follows the order of Skeleton.Bones, which Pose indexes by BodyType. The bones are
            // nested, hence the lookup by path.
            jump.bones = [.. Skeleton.Bones.Select(bone => root["Bones"][Skeleton.PathOf(bone.Type)])];
            jump.sound = new SoundItem("skills/jump", 0.8f, 0.95f, 1.1f);
        });

    /// <summary>
    /// The order of the children is the order of the effects array, from light to heavy, so a new
    /// weight has to go in at its rank.
    /// </summary>
    [Template("SceneObject/SpeedUpEffect")]
    private static Node SpeedLines() => new Node("Lines")
        .Child(Lines("light")).Child(Lines("medium")).Child(Lines("heavy"))
        .Add<SpeedUpEffect>((effect, root) => effect.effects = [.. root.Children]);

    /// <summary>
    /// Halo and sweet are drawn at 18 and 19, behind figures, which start at 20. The trigger is a
    /// node of its own, so the floating and swinging do not move the reach of 1.6.
    /// </summary>
    [Template("SceneObject/Candy")]
    private static Node Candy() => new Node("Candy")
        .Child("Halo", halo => halo.Scaled(3).Sprite("fx/ring", Figure.Back - 2, Colour.White.WithAlpha(0.6f)))
        .Child("Sweet", sweet => sweet.Sprite("characters/zombie/candy", Figure.Back - 1))
        .Child("Reach", reach => reach.TriggerCircle(1.6f).Add<CollisionArea>())
        .Animate(candy => candy.Loop("Float", 1.6f).Bob("Sweet", 0.2f).Swing("Sweet", 12, 0.25f).Scale("Halo", 1.1f, 1.3f, 1.1f))
        .Add<Candy>((candy, root) =>
        {
            (candy.sr, candy.target) = (root["Sweet"].Get<SpriteView>(), root["Reach"].Get<CollisionArea>());
            (candy.fx, candy.sound) = (Library.Template("Fx/Sparkle"), new SoundItem("skills/candy"));
        });

    private static Node Lines(string weight) => new Node(weight)
        .Child("Lines", lines => lines.Sprite($"characters/speed-lines/{weight}", Figure.Back - 1))
        .Animate(lines => lines.Loop("Rush", 0.16f).X("Lines", -0.6f, -1.6f, -0.6f).ScaleX("Lines", 1, 1.3f, 1));

    /// <summary>
    /// Depth 0 has the arms of Cast.Standing and 1 is the full crouch. Ready goes on to 1.07, which
    /// float.Lerp extrapolates: the near shoulder then gets about -65.
    /// </summary>
    private static Pose Crouching(float depth) => Bent(depth)
        .Arms(float.Lerp(-16, -62, depth), 26, Limbs.Near)
        .Arms(float.Lerp(20, -40, depth), 28, Limbs.Far);

    /// <summary>
    /// Starts from the arms of a full crouch, -62 and -40, so the jump takes over where Ready left
    /// off, and throws them up to 45 and 120.
    /// </summary>
    private static Pose Pushing(float time) => Bent(1 - time)
        .Arms(float.Lerp(-62, 45, time), 26, Limbs.Near)
        .Arms(float.Lerp(-40, 120, time), 28, Limbs.Far);

    /// <summary>
    /// The feet stay on their standing points and are solved last, from the moved hip. The drop
    /// grows with the square of the depth: half a crouch lowers the hip by 0.16, a full one by
    /// 0.65.
    /// </summary>
    private static Pose Bent(float depth) => Cast.Standing
        .Hip(-0.5f * depth, Skeleton.HalfHeight + Skeleton.Hip.Y - 0.65f * depth * depth)
        .Lean(-38 * depth).Head(30 * depth)
        .Feet(-0.3f, 0, Limbs.Near).Feet(0.35f, 0, Limbs.Far);
}
