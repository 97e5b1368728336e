/*
 * Checks pooled effects, self-hiding nodes, vibration pulses and the trail on a running stage. The
 * constructor spawns the managers and runs frames, so that Fx has its instance before a test body
 * starts; xUnit builds a new object for each case, which repeats this. The tests then show or
 * trigger something, let time pass, and look at nodes, pixels or counters.
 */
namespace Tumblebones.Tests.Animation;

public sealed class EffectTests : EngineTest
{
    public EffectTests()
    {
        Stage.Spawn("Managers");
        RunFrames();
    }

    private static FxManager Fx => FxManager.instance;

    [Fact]
    public void EffectsAreShownFromAPoolOfThreeForTheirTimeOnTheGameClock()
    {
        var puff = Library.Template("Fx/Puff");
        var life = puff.Get<FxPoolObject>().fxTime;
        Fx.ShowFx("Puff", Vec2.Zero);
        // The short name leaves no copy, not even a free one, so the counts below come from the
        // template calls alone.
        Assert.Empty(Copies(includeFree: true));

        Clock.Scale = 0.5f;
        for (var i = 0; i < 4; i++)
        {
            Fx.ShowFx(puff, new Vec2(5, 6), 90, Vec3.One * 2);
        }

        // At half speed this covers only half of the effect's time, so all four still show; the
        // later run brings the game clock to life + 0.05 and ends them.
        RunSeconds(life);
        Assert.Equal(4, Copies(includeFree: false).Count(copy => copy.Node.Get<Particles>().Count > 0));
        Assert.All(Copies(includeFree: false), copy =>
            Assert.Equal((new Vec2(5, 6), 90f, 2f), (copy.Node.Position, copy.Node.Angle, copy.Node.LocalScale.X)));

        RunSeconds(life + 0.1f);
        Assert.Empty(Copies(includeFree: false));
        // The pool keeps three free copies, so the fourth is gone.
        Assert.Equal(3, Copies(includeFree: true).Count);
    }

    [Fact]
    public void AScreenEffectAppearsAtItsPixel()
    {
        using var before = Driver.Capture();
        Fx.ShowFx(Library.Template("Fx/AchievementFx"), new Vec2(300, 200));
        RunFrames();
        using var after = Driver.Capture();
        Assert.NotEqual(before[300, 200], after[300, 200]);
        // A second pixel must stay as it was, which rules out an effect that covers the whole
        // picture.
        Assert.Equal(before[640, 360], after[640, 360]);
    }

    [Fact]
    public void OnlyTheScaledFormSwallowsABrokenTemplate()
    {
        // A bare node has no FxPoolObject; this call passes by not throwing.
        Fx.ShowFx(new Node("Broken"), Vec2.Zero, 0, Vec3.One);
        Assert.Throws<InvalidOperationException>(() => Fx.ShowFx(new Node("Broken"), Vec2.Zero));
    }

    [Fact]
    public void AnObjectsOwnEffectHidesItselfAfterEveryShowing()
    {
        Node[] nodes = [Stage.Spawn("Fx/Sparks"), Stage.Add(new Node("a").Add<AutomaticHiding>(hiding => hiding.time = 0.4f))];
        // The second round proves that the time starts anew at each activation.
        for (var showing = 0; showing < 2; showing++)
        {
            Array.ForEach(nodes, node => node.Active = true);
            RunSeconds(0.3f);
            Assert.All(nodes, node => Assert.True(node.Active));
            RunSeconds(0.2f);
            Assert.All(nodes, node => Assert.False(node.Active));
        }
    }

    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(true, 4, 2)]
    [InlineData(false, 4, 0)]
    public void PulsesAreSpacedAndCanBeSwitchedOff(bool vibrate, int framesApart, int expected)
    {
        GameSave.SetBool(VibrationController.SaveKey, vibrate);
        var controller = Stage.Add(new Node("Haptics")).Attach<VibrationController>();
        var pulses = 0;
        Haptics.HeavyImpactRequested += () => pulses++;
        RunFrames(10);
        controller.Impact();
        RunFrames(framesApart);
        controller.Impact();
        // Two frames apart, the second impact is dropped; four apart, both count.
        Assert.Equal(expected, pulses);
    }

    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.5f, 1)]
    [InlineData(0.9f, 0.5f)]
    public void TrailFadesOutsideItsBand(float width, float alpha)
    {
        // Starts two real-time steps short of the wanted width, which the frames then make up.
        var node = Stage.Add(new Node("a").Add<Trail>().Add<TrailEffect>(pulse => pulse.interval = width - 2 * Clock.RealDelta));
        RunFrames();
        Assert.Equal(width, node.Get<Trail>().endWidth, 0.01f);
        Assert.Equal(alpha, node.Get<Trail>().startColour.A, 0.01f);
    }

    private static List<FxPoolObject> Copies(bool includeFree) => Fx.Node.AllBelow<FxPoolObject>(includeFree);
}
