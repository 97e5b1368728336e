/*
 * Drives the round's two buttons on a loaded city map. The constructor boots into the map with a
 * fixed character and waits for the play screen. The tests then hold the charge button for a set
 * time, or launch and watch when the skill button is offered.
 */
namespace Tumblebones.Tests.Characters;

/// <summary>The charge and the skill button, pressed on the real screen of a real map.</summary>
public class RoundButtonTests : EngineTest
{
    private readonly GameplayUI screen;

    public RoundButtonTests()
    {
        Driver.BootInto("City_1", () => Round.RecordedPosture(CharacterType.Zombie));
        screen = Driver.WaitFor<GameplayUI>();
        Driver.Play(1);
    }

    private Node SkillButton => screen.characterSkillBtn.Node;

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.44f, 1)]
    [InlineData(0.68f, 0.5f)]
    [InlineData(0.92f, 0)]
    [InlineData(1.4f, 1)]
    public void The_charge_swings_while_the_button_is_held(float seconds, float charge)
    {
        // The charge swings from 0 to 1 and back, about 0.48 seconds each way: full near 0.44,
        // empty near 0.92, full again near 1.4. If onUp is never raised, NaN makes the comparison
        // fail.
        float? released = null;
        screen.chargeBtn.onUp += value => released = value;

        Driver.Hold(screen.chargeBtn.Node.Name, seconds);

        Assert.Equal(charge, released ?? float.NaN, 0.06f);
        Assert.False(screen.chargeBtn.Node.Active);
    }

    [Fact]
    public void The_move_is_offered_once_a_try_and_again_for_a_candy()
    {
        var candies = 0;
        Round.onTriggerSceneObject += type => candies += type == SceneObjectType.Candy ? 1 : 0;
        // A candy caught in flight would raise the count and offer the move again too early.
        Candy.HideCandies();
        Driver.Hold(screen.chargeBtn.Node.Name, 0.44f);
        Driver.WaitUntil(() => Round.isActiva);
        Driver.Play(0.25f);
        Assert.False(SkillButton.Active);

        // The button appears with a delay: still hidden 0.25 seconds after the launch, there at
        // 0.45.
        Driver.Play(0.2f);
        var before = Round.playerPhysics.rigid.Velocity.X;
        Driver.Click(SkillButton.Name);
        Driver.Step(3);
        Assert.True(Round.playerPhysics.rigid.Velocity.X > before + 5);

        // Raised by hand: a crash after the move was used must not offer it again.
        Round.onVehicleCrush!();
        Driver.Play(0.6f);
        Assert.False(SkillButton.Active);

        // Set on the player itself, so the next few steps collect it: the count rises, the button
        // returns and the candy vanishes.
        Candy.candies[0].Node.At(Round.playerTrans.Position).Active = true;
        Driver.Step(4);
        Assert.Equal((1, true, false), (candies, SkillButton.Active, Candy.candies[0].Node.Active));
    }
}
