/*
 * Checks the animator on the small figure that Creature builds: a test steers it through triggers,
 * switches or a direct Play, then reads its state and the pose of its nodes. Time moves through
 * the stage with RunSeconds and RunFrames, or by hand with Advance. The expected numbers follow
 * from Creature's rest pose and keys, so a change there must be carried into the tests.
 */
namespace Tumblebones.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    [Fact]
    public void TriggeredClipMovesFromRestRaisesItsEventOnceAndLeadsBack()
    {
        var template = Creature();
        var animator = Stage.Spawn(template).Get<Animator>();
        var (arm, calls) = (animator.Node["Arm"], 0);
        animator.Node.Get<AnimationCallback>().callback += () => calls++;

        animator.Fire("Punch");
        RunSeconds(0.5f);
        Assert.Equal("Punch", animator.State);
        Assert.Equal(0.5f, animator.Progress, 1e-3f);
        // The middle keys apply half way: X adds 3 to the rest position 2, and Scale multiplies
        // the rest scale -1 by 2, so the arm stays mirrored.
        Assert.Equal(2 + 3, arm.LocalPosition.X, 1e-2f);
        Assert.Equal(-2, arm.LocalScale.X, 1e-2f);
        Assert.True(animator.Node["Flash"].Active);
        Assert.Same(Sprite.Load("fx/ring"), arm.Get<SpriteView>().sprite);
        Assert.Equal(2, template["Arm"].LocalPosition.X);

        // A clone of the live node must still know where rest is.
        var clone = Stage.Spawn(animator.Node);
        RunSeconds(1);
        Assert.Equal(("Idle", 1), (animator.State, calls));
        Assert.All([animator.Node, clone], node =>
        {
            Assert.Equal((2f, -1f, false), (node["Arm"].LocalPosition.X, node["Arm"].LocalScale.X, node["Flash"].Active));
            Assert.Same(Sprite.Load("fx/chip"), node["Arm"].Get<SpriteView>().sprite);
        });
    }

    [Theory]
    [InlineData(false, false, "Idle")]
    [InlineData(true, false, "Walk")]
    [InlineData(true, true, "Run")]
    public void SwitchesChooseAStateAndStayInIt(bool walk, bool run, string expected)
    {
        var animator = Stage.Spawn(Creature()).Get<Animator>();
        animator.Set("Run", true);
        RunFrames();
        animator.Set("Walk", walk);
        animator.Set("Run", run);
        RunSeconds(2);
        Assert.Equal(expected, animator.State);
        // Near 2 after two seconds: a switch that stays on does not restart its state, and
        // progress runs on past 1.
        Assert.InRange(animator.Progress, 1.9f, 2.1f);
    }

    [Fact]
    public void LoopRaisesItsEventOnEveryLapEvenWhenAFrameSpansSeveral()
    {
        var animator = Stage.Spawn(Creature()).Get<Animator>();
        var steps = 0;
        animator.Node.Get<AnimationCallback>().callback2 += () => steps++;
        animator.Set("Walk", true);
        // The event sits at the start of a lap, so 3.5 laps pass it at 0, 1, 2 and 3; the next
        // call reaches 3.7 and adds none.
        animator.Advance(3.5f);
        animator.Advance(0.2f);
        Assert.Equal(4, steps);
    }

    [Fact]
    public void DisabledItFreezesAndHiddenItStartsAfresh()
    {
        var animator = Stage.Spawn(Creature()).Get<Animator>();
        animator.Play("Punch", 0.5f);
        animator.Enabled = false;
        // Long enough for the punch to end and lead back to Idle, were the animator still running.
        RunSeconds(2);
        Assert.Equal(5, animator.Node["Arm"].LocalPosition.X);

        animator.Enabled = true;
        animator.Set("Walk", true);
        // Hiding must clear the Walk switch as well as the pose, or the frames that follow would
        // lead into Walk.
        animator.Node.Active = false;
        animator.Node.Active = true;
        RunFrames();
        Assert.Equal(("Idle", 2f), (animator.State, animator.Node["Arm"].LocalPosition.X));
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        var animator = Stage.Spawn(Creature()).Get<Animator>();
        animator.Set("Walk", true);
        animator.Node.TweenLocalX(1, 60);
        Allocations.AssertNone(Punch);

        void Punch()
        {
            animator.Fire("Punch");
            RunSeconds(2);
        }
    }

    [Fact]
    public void MisspeltNamesAreReported()
    {
        // The node and state names fail while the clips are built, the trigger name only when it
        // is fired.
        Assert.Throws<KeyNotFoundException>(() => new Node("a").Animate(a => a.Loop("Idle").Bob("Nobody", 1)));
        Assert.Throws<KeyNotFoundException>(() => new Node("a").Animate(a => a.Once("Idle").Then("Nowhere")));
        Assert.Throws<KeyNotFoundException>(() => Creature().Get<Animator>().Fire("Pnuch"));
    }

    /// <summary>
    /// The arm rests away from zero and mirrored, so keys applied relative to rest give other
    /// results than absolute ones. Run has to win over Walk when both switches are on.
    /// </summary>
    private static Node Creature() => new Node("Creature")
        .Add<AnimationCallback>()
        .Child("Arm", arm => arm.At(2, 0).Scaled(-1, 1).Sprite("fx/chip"))
        .Child("Flash", flash => flash.Hidden())
        .Animate(a => a
            .Loop("Idle").Bob("Arm", 0.1f)
            .Loop("Walk").While("Walk").Swing("Arm", 20).Event<AnimationCallback>(0, relay => relay.Callback2())
            .Loop("Run").While("Run")
            .Once("Punch").On("Punch").Then("Idle")
            .X("Arm", 0, 3, 1).Scale("Arm", (0, 1), (0.5f, 2)).Show("Flash", 0.4f).Frames("Arm", "fx/puff", "fx/ring", "fx/star")
            .Event<AnimationCallback>(1, relay => relay.Callback()));
}
