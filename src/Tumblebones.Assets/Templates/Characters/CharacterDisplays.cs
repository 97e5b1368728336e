/*
 * Builds one display resource per role: a Figure with a looping idle animation and without
 * physics. Displays names the resources and defers the work to Build, which scales the figure,
 * samples the pose function from Idle over one loop and adds what the knight and the dancer need.
 * The pose functions start mostly from Stance, which plants the feet, and then overwrite the arms.
 */
namespace Tumblebones.Assets;

/// <summary>The characters as the menus show them on foot: no ragdolls, but figures with an idle animation each.</summary>
public static class CharacterDisplays
{
    [ResourceFamily]
    private static IEnumerable<Resource> Displays() =>
        Cast.Roles.Select(role => Resource.Of($"Display/{role.Type}_Display", () => Build(role)));

    private static Node Build(Role role)
    {
        var figure = new Figure(role);
        var (seconds, scale, idle) = Idle(role.Type);
        // Scaling about the mesh's origin would push the soles down, so the mesh rises by the
        // height it gains below. At a scale of 1.5 the soles go from 1 to 1.5 half heights below
        // the origin, and the lift of 0.5 brings them back.
        figure.Root["Mesh"].At(0, (scale - 1) * Skeleton.HalfHeight).Scaled(scale);
        if (role.Type == CharacterType.Tavelin)
        {
            DrawSword(figure);
        }

        // Decides two steps that belong together: the clip's event calls FashionBoyAnimation, and
        // the block after it adds that component to the same root.
        var dances = role.Type == CharacterType.FashionBoy;
        figure.Root.Animate(clip =>
        {
            // Time runs from 0 to 1 over the loop, so the wave is 0, 1, 0, -1 and 0 again at each
            // quarter, and the loop closes without a jump. A pose that uses wave * wave bobs twice
            // per loop.
            clip.Loop("Idle", seconds).Poses("Mesh", time => idle(Maths.Sin(360 * time)));
            if (dances)
            {
                // Three quarters through the loop the wave is at -1, one end of the dancer's sway.
                clip.Event<FashionBoyAnimation>(0.75f, nest => nest.ChangeChick());
            }
        });
        if (dances)
        {
            // Chicks also nests the nodes in the figure's head, so it must run just once for a
            // figure.
            figure.Root.Add<FashionBoyAnimation>((nest, root) =>
                (nest.playerAnimator, nest.chicks) = (root.Get<Animator>(), CharacterSkills.Chicks(figure)));
        }

        return figure.Root;
    }

    /// <summary>
    /// The loop's length, the scale that fills the character's camera frame, and the pose as a wave runs from -1 to 1.
    /// </summary>
    private static (float Seconds, float Scale, Func<float, Pose> Pose) Idle(CharacterType type) => type switch
    {
        CharacterType.Women => (0.7f, 1, wave => Stance(0.1f + 0.25f * wave * wave, -5).Swinging(45 * wave, 90)),
        CharacterType.OldMan => (2.4f, 1, wave => Stance(0.25f, -16 + 3 * wave)
            .Arms(-55, 85, Limbs.Near).Arms(50, 30, Limbs.Far)),
        CharacterType.Zombie => (2.6f, 1.15f, wave => Stance(0.15f, -8 + 5 * wave).Head(-8 * wave).Swinging(8 * wave, 8, 85)),
        CharacterType.FashionBoy => (1.1f, 1, wave => Stance(0.35f - 0.3f * wave * wave, 8 * wave)
            .Arms(-50, 95, Limbs.Near).Arms(85 + 50 * wave, 20 - 15 * wave, Limbs.Far)),
        CharacterType.PandaMan => (1.6f, 1.35f, wave => Stance(0.12f, 4 * wave).Arms(-5, 70 + 18 * wave, Limbs.Near)),
        CharacterType.Halvex => (1.4f, 1, wave => Stance(0.05f, 0).Swinging(35 * Maths.Clamp(3 * wave, -1, 1), 90)),
        CharacterType.Tavelin => (2.2f, 1.5f, wave => Stance(0.2f + 0.06f * wave, 3 * wave).Arms(-45, 80, Limbs.Far)),
        CharacterType.SuperMan => (2, 1.9f, wave => Cast.Standing.Hip(0, 2.75f + 0.15f * wave).Lean(-8).Head(14)
            .Arms(-50, 95, Limbs.Near).Arms(135, 5, Limbs.Far).Legs(-4, -8, -40, Limbs.Near).Legs(50, -90, -35, Limbs.Far)),
        CharacterType.VuzuDav => (1.5f, 1, wave => Stance(0.06f, 5)
            .Arms(-50, 95, Limbs.Near).Arms(105, 35 + 22 * wave, Limbs.Far)),
        _ => (2.2f, 1, wave => Stance(0.07f + 0.04f * wave, wave).Arms(75, 55 + 20 * wave, Limbs.Far)),
    };

    /// <summary>
    /// Hip and lean come before the feet, because Feet solves the legs from both; setting them
    /// later would lift the soles off the floor. A larger sag lowers the hip and so bends the
    /// knees. The head turns back by half the lean: a lean of -16 gives it 8.
    /// </summary>
    private static Pose Stance(float sag, float lean) => Cast.Standing
        .Hip(0, Skeleton.HalfHeight + Skeleton.Hip.Y - sag).Lean(lean).Head(-lean / 2)
        .Feet(-0.4f, 0, Limbs.Near).Feet(0.45f, 0, Limbs.Far);

    /// <summary>
    /// Moves the arms in opposite directions around a shared shoulder angle. For the zombie, 85
    /// with a swing of 8 gives 93 near and 77 far. Pose.Set then clamps them to the joints' limits.
    /// </summary>
    private static Pose Swinging(this Pose pose, float swing, float elbow, float shoulder = 0) =>
        pose.Arms(shoulder + swing, elbow, Limbs.Near).Arms(shoulder - swing, elbow, Limbs.Far);

    private static void DrawSword(Figure figure)
    {
        // The sword arm replaces this one. It hangs from the spine, so hiding the upper arm does
        // not take it along, and its place at Skeleton.Shoulder is given in the spine's space.
        figure[BodyType.Arm_Right_1].Hidden();
        figure[BodyType.Spine].Child(CharacterSkills.SwordArm().Turned(62));
    }
}
