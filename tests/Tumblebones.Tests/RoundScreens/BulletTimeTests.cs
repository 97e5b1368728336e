/*
 * Tests the flask that fractures fill and the bullet time that a fling with a full flask sets off.
 * The constructor enters a map and leaves the figure hovering, so each test begins in the middle
 * of a try.
 */
namespace Tumblebones.Tests.RoundScreens;

public sealed class BulletTimeTests : RoundScreenTest
{
    public BulletTimeTests()
    {
        Enter();
        JumpAndHover();
    }

    private static CumulativeButton Flask => Screen.joystick.cumulativeButton;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AFullFlaskSlowsTimeAndFlingsHarderTheLongerItIsHeld(float aimSeconds)
    {
        // With an empty flask the same gesture must leave time at full speed.
        Driver.Fling(Vec2.Up, 0.1f, () => Assert.Equal(1, Clock.Scale));
        FillFlask();
        var flung = Vec2.Zero;
        Round.onBulletTimeLaunch += () => flung = Round.playerPhysics.rigid.Velocity;

        Driver.Fling(Vec2.Left, aimSeconds, () =>
        {
            // Bullet time is over after 1.5 s, so after aiming for 2 s time already runs normally
            // although the fling is still held.
            Assert.Equal(aimSeconds < 1.5f, Clock.Scale < 1);
            Round.playerPhysics.ActivateDynamicPhysics();
        });

        var force = Screen.joystick.forceRange;
        Assert.Equal(-1, flung.Unit.X, 0.01f);
        Assert.Equal(aimSeconds == 0 ? force.min : force.max, flung.Length / 150, 0.05f);
        Assert.Equal((1, 0, 1), (Clock.Scale, Flask.value, Data.GetMapValue(1, "LevelBulletTime")));
    }

    [Fact]
    public void AUsedFlaskVisiblyRefillsOverTwentyFourFractures()
    {
        FillFlask();
        Driver.Fling(Vec2.Up);
        var levels = new List<float>();
        // The cap of 50 ends the loop if the flask never fills, and the count below then fails.
        while (Flask.value < 1 && levels.Count < 50)
        {
            Fracture();
            Driver.Play(0.5f);
            levels.Add(Flask.effect.material!.Get("_Range"));
        }

        Assert.Equal(24, levels.Count);
        // Equal to its own sorted, distinct copy, the list must rise with every fracture.
        Assert.Equal(levels.Distinct().Order(), levels);
    }

    [Fact]
    public void AResetCallsTheGestureOffAndTheNextTryStartsEmpty()
    {
        FillFlask();
        Driver.Fling(Vec2.Up, whileAiming: () => Screen.restartBtn.onClick!());
        Assert.Equal((1, 0), (Clock.Scale, GameSave.GetInt("TotalBulletTime")));
        Assert.Null(Stage.FindNode("BulletTimeAim"));

        JumpAndHover();
        Driver.Play(2);
        Assert.Equal(0, Flask.value);
    }

    private void FillFlask()
    {
        // The first filling takes a single fracture, unlike the 24 that a used flask needs.
        Fracture();
        Driver.WaitUntil(() => Flask.value == 1, seconds: 2);
    }
}
