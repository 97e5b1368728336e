/*
 * Defines the boss's animation clips, the conditions that lead from one to the next, and the calls
 * that make the attacks happen. Build names the clips and their order; the private methods fill in
 * the keys, so that Stamp, Missile and Transform each serve several clips of different lengths.
 * Key and event times are fractions of a clip, from 0 to 1. Attacks, sounds and effects go through
 * events on BossAnimationEvent, which must therefore sit on the animated boss. The paths must
 * match the nodes of BaronRig, and the beam names those built from LaserSpots.
 */
namespace Tumblebones.Assets;

/// <summary>
/// The boss's routine: he roars, stamps, shoots, walks, stamps and shoots again, and nods off; each form adds
/// an attack. They follow too closely for the figure to come to rest; the nap is long enough for that, so that a try can end.
/// </summary>
internal static class BaronClips
{
    /// <summary>Where the beams strike the floor, in their order, from between his feet.</summary>
    public static readonly int[] LaserSpots = [-7, 7, -14, 14, -21, 21];

    private const float NapSeconds = 9;

    /// <summary>
    /// Paths from the boss's root to the joints of BaronRig. The face and the lid hang under the
    /// body and the button under the lid, so a key on the body carries them all along.
    /// </summary>
    private const string LeftLeg = "Rig/LeftLeg";
    private const string RightLeg = "Rig/RightLeg";
    private const string Body = "Rig/Body";
    private const string Eyes = Body + "/Eyes";
    private const string Brows = Body + "/Brows";
    private const string Mouth = Body + "/Mouth";
    private const string Moustache = Body + "/Moustache";
    private const string Snore = Body + "/Snore";
    private const string Lid = Body + "/Lid";
    private const string Button = Lid + "/Button";

    /// <summary>
    /// Passed to Animate when the boss template is built. A clip's Then entries with conditions
    /// come before the one without, which is taken when none of them holds.
    /// </summary>
    public static void Build(AnimationBuilder a)
    {
        a.Loop(BossAnimator.RestState, 2.4f).Bob(Body, 0.2f).Swing(Moustache, 3).Bob(Lid, 0.1f, 0.25f).Bob(Brows, 0.08f, 0.5f);
        a.Once("Roar", 1.5f).When(BossAnimator.Started, true, BossAnimator.RestState).Then("Stamp")
            .Shouting().Squash(Body, 1, 0.9f, 1.1f, 1.06f, 1.1f, 1).Y(Lid, Rattle(0.4f, 8)).Sound(0.1f, "roar");
        Stamp(a.Once("Stamp", 2).Then("Missile"));
        Missile(a.Once("Missile", 1.6f).Then("Ponder"));

        // Two calls make one decision.
        a.Once("Ponder", 0.7f)
            .Then("WalkLeft", (BossAnimator.Move, -1)).Then("WalkRight", (BossAnimator.Move, 1)).Then("Tantrum")
            .X(Eyes, 0, -0.3f, 0.3f, 0).Y(Brows, 0, 0.4f, 0).Swing(Moustache, 8)
            .Call(0.2f, boss => boss.JudgmentMove()).Call(0.7f, boss => boss.JudgmentMove());
        // The walks are loops and name no next clip; they end when Move returns to 0, which starts
        // Tantrum.
        Walk(a.Loop("WalkLeft", 0.9f), -1);
        Walk(a.Loop("WalkRight", 0.9f), 1);

        Stamp(a.Once("Tantrum", 1.2f).When(BossAnimator.Move, 0, "WalkLeft", "WalkRight").Blend(0.15f).Then("Encore"));
        // From here the form decides how long the routine is. The initial form goes from Encore to
        // Nap, the advanced one through Laser to Nap, and the final one through Laser and Finale
        // to Nap.
        Missile(a.Once("Encore", 1.6f).Then("Nap", In(BossState.InitialState)).Then("Laser"));
        Laser(a.Once("Laser", 2.4f).Then("Nap", In(BossState.AdvancedState)).Then("Finale"));
        Stamp(a.Once("Finale", 1.6f).Then("Nap"));
        Nap(a.Once("Nap", NapSeconds).Then("Roar"));

        // Crack, Melt and Die wait for Life to be 1, 2 and 3, with Hurt at 0. Flinch needs Hurt to
        // be true, so a single hit cannot meet both kinds of condition.
        Transform(a.Once("Crack", 2.2f).When(Beaten(1)).Then("Stamp"));
        Transform(a.Once("Melt", 2.2f).When(Beaten(2)).Then("Stamp"));
        a.Once("Flinch", 1.3f).When(BossAnimator.Hurt, true).Then("Stamp")
            .Struck().Frames(Eyes, "boss/eyes-ouch").Squash(Body, 0.8f, 1.12f, 0.94f, 1.03f, 1).Angle(Body, Rattle(6, 4))
            .Call(0, boss => boss.Invincible()).Call(1, boss => boss.FlinchEnd());
        // No clip follows, so the routine ends here, with Decease called at the last key.
        Die(a.Once("Die", 3.4f).When(Beaten(3)));
    }

    private static (string, int) In(BossState form) => (BossAnimator.Form, (int)form);

    private static (string, int)[] Beaten(int form) => [(BossAnimator.Life, form), (BossAnimator.Hurt, 0)];

    /// <summary>
    /// All that belongs to the impact shares the time 0.66: the foot lands, the sound and dust
    /// start and Earthquake is called. Move them together. In the 2-second Stamp that is 1.32
    /// seconds in, in the 1.2-second Tantrum about 0.79.
    /// </summary>
    private static void Stamp(AnimationBuilder clip) => clip
        .Frames(Mouth, "boss/mouth", "boss/mouth", "boss/mouth-open")
        .Y(RightLeg, (0, 0), (0.45f, 1.6f), (0.6f, 1.9f), (0.66f, 0))
        .Angle(RightLeg, (0, 0), (0.45f, 62), (0.6f, 74), (0.66f, 0))
        .Angle(Body, (0, 0), (0.6f, 13), (0.66f, -4), (1, 0))
        .Y(Body, (0, 0), (0.6f, 0.6f), (0.68f, -1.2f), (1, 0))
        .Y(Lid, (0.64f, 0), (0.74f, 1.2f), (0.88f, 0))
        .Sound(0.1f, "creak").Sound(0.66f, "quake").Fx(0.66f, "Dust", (3, 0.5f), 2.6f).Fx(0.66f, "Debris", (3, 0.5f), 1.5f)
        .Call(0.66f, boss => boss.Earthquake());

    /// <summary>
    /// The missile leaves at 0.5, together with the puff at the spout and during the body's jerk
    /// from 9 to -16 degrees.
    /// </summary>
    private static void Missile(AnimationBuilder clip) => clip
        .Frames(Eyes, "boss/eyes-ouch", "boss/eyes")
        .Angle(Body, (0, 0), (0.45f, 9), (0.55f, -16), (1, 0)).Squash(Body, 1, 0.92f, 0.84f, 1.14f, 1, 1)
        .Y(Lid, (0.45f, 0), (0.6f, 0.7f), (0.8f, 0))
        .Sound(0, "whistle").Fx(0.5f, "Puff", (-8, 14.5f), 1.5f).Call(0.5f, boss => boss.TrackingMissile());

    /// <summary>
    /// The direction is -1 or 1 and mirrors the legs' swing and the glance of the eyes. The legs
    /// are half a cycle apart, 0.75 against 0.25, and each step sounds just before a foot's lift is
    /// over.
    /// </summary>
    private static void Walk(AnimationBuilder clip, int direction) => clip
        .Swing(LeftLeg, 20 * direction, 0.75f).Swing(RightLeg, 20 * direction, 0.25f)
        .Y(LeftLeg, 0, 1.1f, 0, 0, 0).Y(RightLeg, 0, 0, 0, 1.1f, 0)
        .Y(Body, -0.3f, 0.3f, -0.3f, 0.3f, -0.3f).Swing(Body, 4).Y(Lid, 0.3f, 0, 0.3f, 0, 0.3f).X(Eyes, 0.25f * direction)
        .Sound(0.48f, "step").Sound(0.98f, "step")
        .Call(0, boss => boss.StartDoMove());

    private static void Laser(AnimationBuilder clip)
    {
        // Everything must fit between 0 and 1. The first warning starts at 0.36 - 0.26 = 0.1, and
        // the sixth shot comes at 0.86 and ends at 0.94. A seventh spot would end at 1.04, past
        // the clip.
        const float FirstShot = 0.36f, Interval = 0.1f, Warning = 0.26f, Flash = 0.08f;
        // Rattle(4, 12) yields 26 keys: 0, then 4 and -4 twelve times over, then 0.
        clip.Frames(Eyes, "boss/eyes-hot").Y(Brows, 0, 0.4f, 0.4f, 0.4f, 0).Angle(Moustache, Rattle(4, 12)).Sound(0, "charge");
        foreach (var (index, x) in LaserSpots.Index())
        {
            // Warnings last longer than the interval, so up to three spots are marked at once;
            // each warning ends as its own shot begins.
            var time = FirstShot + index * Interval;
            clip.Show($"Laser{x}/Warning", time - Warning, time).Show($"Laser{x}/Shot", time, time + Flash).Sound(time, "laser");
        }
    }

    private static void Nap(AnimationBuilder clip) => clip
        .Blend(0.4f).Frames(Eyes, "boss/eyes-shut").Show(Snore, 0.05f, 0.95f).Y(Snore, Rattle(0.5f, 4))
        .Y(Body, 0, -0.7f, -0.4f, -0.7f, -0.4f, -0.7f, -0.4f, -0.7f, 0).Angle(Body, (0, 0), (0.1f, -6), (0.9f, -8), (1, 0))
        .Y(Brows, 0, 0.4f, 0.4f, 0.4f, 0).Angle(Moustache, Rattle(6, 4))
        .Sound(0.15f, "snore").Sound(0.4f, "snore").Sound(0.65f, "snore");

    /// <summary>The new form is there from the hit on: it swells out of the old one's pieces.</summary>
    private static void Transform(AnimationBuilder clip) => clip
        .Struck().Frames(Eyes, "boss/eyes-ouch", "boss/eyes-ouch", "boss/eyes-hot", "boss/eyes-hot")
        .Scale(Body, (0, 0.7f), (0.3f, 0.75f), (0.5f, 1.18f), (0.62f, 1), (0.75f, 1.08f), (1, 1))
        .Y(Body, (0, -1.2f), (0.3f, -1.2f), (0.5f, 0.5f), (1, 0)).Angle(Body, Rattle(5, 9))
        .Y(Lid, (0.35f, 0), (0.55f, 2.6f), (0.8f, 0))
        .Fx(0, "Shatter", (0, 10), 3).Fx(0, "Puff", (0, 9), 1.8f).Fx(0.45f, "Sparks", (0, 10), 3)
        .Sound(0.1f, "transform").Sound(0.48f, "roar")
        .Call(0, boss => boss.Invincible()).Call(1, boss => boss.ChangeStateEnd());

    /// <summary>
    /// Starts with InvincibleBomm, where the other struck clips call Invincible. The small blasts
    /// at 0.2, 0.4 and 0.6 lead up to the large one at 1, when the burst sounds and Decease is
    /// called.
    /// </summary>
    private static void Die(AnimationBuilder clip) => clip
        .Struck().Frames(Eyes, "boss/eyes-ouch").X(Body, Rattle(0.4f, 22))
        .Scale(Body, (0, 0.9f), (0.4f, 1), (0.9f, 1.25f), (0.96f, 1.1f), (1, 1.4f))
        .Y(Lid, (0.6f, 0), (1, 7)).Angle(Lid, (0.6f, 0), (1, 200)).Angle(Moustache, (0.2f, 0), (0.5f, -24))
        .Angle(LeftLeg, Rattle(9, 12)).Angle(RightLeg, Rattle(-9, 12))
        .Fx(0.2f, "Blast", (-4, 12), 2.5f).Fx(0.4f, "Blast", (4, 7), 3).Fx(0.6f, "Blast", (-3, 6), 3)
        .Fx(1, "Blast", (0, 9), 10).Fx(1, "Debris", (0, 9), 3).Fx(1, "Confetti", (0, 12), 2.5f)
        .Sound(0.1f, "boil-over").Sound(1, "burst")
        .Call(0, boss => boss.InvincibleBomm()).Call(1, boss => boss.Decease());

    /// <summary>Keys that go to and fro so many times, from rest to rest.</summary>
    private static float[] Rattle(float size, int times) =>
        [0, .. Enumerable.Range(0, 2 * times).Select(i => i % 2 == 0 ? size : -size), 0];

    /// <summary>
    /// Returns the builder it was given, as the other extensions here do, so that they can be
    /// chained in any clip.
    /// </summary>
    private static AnimationBuilder Shouting(this AnimationBuilder clip) =>
        clip.Frames(Mouth, "boss/mouth-open").Y(Brows, 0, 0.4f, 0.4f, 0);

    /// <summary>The button is pushed in, and a blast of steam throws the figure off it.</summary>
    private static AnimationBuilder Struck(this AnimationBuilder clip) => clip
        .Shouting().Hide(Button + "/Sign").Y(Button, (0, -0.8f), (0.9f, -0.8f), (1, 0)).Show("Vent", 0.04f, 0.5f)
        .Fx(0, "Stars", (0, BaronRig.ButtonHeight), 1.6f).Sound(0, "hit");

    private static AnimationBuilder Call(this AnimationBuilder clip, float time, Action<BossAnimationEvent> call) =>
        clip.Event(time, call);

    private static AnimationBuilder Sound(this AnimationBuilder clip, float time, string name)
    {
        // Created once while the clip is built, and shared by every firing of the event.
        var sound = new SoundItem("boss/" + name);
        return clip.Call(time, boss => boss.PlaySound(sound));
    }

    private static AnimationBuilder Fx(this AnimationBuilder clip, float time, string name, Vec2 offset, float scale)
    {
        // Looked up while the clips are built, not when the event fires, so the effect templates
        // must be available by then.
        var effect = Library.Template("Fx/" + name);
        return clip.Call(time, boss => boss.ShowFx(effect, offset, scale));
    }
}
