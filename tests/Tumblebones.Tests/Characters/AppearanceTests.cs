/*
 * Checks how the figure's looks follow what happens to it: its face, the soot of an explosion, its
 * bandages and its speed lines. The constructor stands a figure in the yard. Each test then sets a
 * look directly and, where it should pass, plays to just before and just after the moment at which
 * it ends.
 */
namespace Tumblebones.Tests.Characters;

public class AppearanceTests : FigureTest
{
    public AppearanceTests() => Stand();

    private static PlayerAppearance Looks => Round.playerAppearance;

    /// <summary>
    /// Single also asserts that exactly one face is active, so two faces at once would fail.
    /// </summary>
    private static ExpressionType ShownFace => Player.Node.AllBelow<PlayerExpressionUnit>(includeInactive: false).Single().type;

    [Theory]
    [InlineData(ExpressionType.Scared, ExpressionType.Pain, ExpressionType.Pain, ExpressionType.Idea)]
    [InlineData(ExpressionType.Pain, ExpressionType.Scared, ExpressionType.Pain, ExpressionType.Idea)]
    [InlineData(ExpressionType.Pain, ExpressionType.Dead, ExpressionType.Dead, ExpressionType.Dead)]
    [InlineData(ExpressionType.Dead, ExpressionType.Pain, ExpressionType.Dead, ExpressionType.Dead)]
    public void Faces_give_way_by_rank_and_pass(
        ExpressionType first, ExpressionType second, ExpressionType shown, ExpressionType later)
    {
        // The first two cases are one pair in both orders: Pain wins over Scared whichever comes
        // first. The other two do the same for Dead over Pain.
        Looks.ShowExpression(first);
        Looks.ShowExpression(second);
        Driver.Play(1.9f);
        Assert.Equal(shown, ShownFace);

        // Now 2.0 seconds have been played. An ordinary face has given way to Idea, while Dead
        // stays.
        Driver.Play(0.2f);
        Assert.Equal(later, ShownFace);
    }

    [Fact]
    public void A_forced_face_refuses_others_for_its_time()
    {
        Looks.ShowExpression(ExpressionType.Scared, 2);
        Looks.ShowExpression(ExpressionType.Pain);
        // Pain outranks Scared but was refused, and it is not kept for later: Scared is still
        // there after its two seconds, until a new call.
        Driver.Play(2.1f);
        Assert.Equal(ExpressionType.Scared, ShownFace);

        Looks.ShowExpression(ExpressionType.Pain);
        Assert.Equal(ExpressionType.Pain, ShownFace);
    }

    [Fact]
    public void Soot_holds_for_the_longer_time_spares_the_eyes_and_bones_and_fades_to_exactly_white()
    {
        var spine = Player.bodyPatrs[BodyType.Spine];
        var torso = spine.Node["Skin"].Get<SpriteView>();
        spine.ShowFractureBone(2);
        Looks.ShowExplosion(1);
        // The shorter soot must not cut the longer one short: at 0.9 seconds the tint is still
        // full.
        Looks.ShowExplosion(0.3f);
        // Shown after the explosion, so a face that arrives late has to take on the soot as well.
        Looks.ShowExpression(ExpressionType.Pain);
        Driver.Play(0.9f);
        Assert.Equal(PlayerAppearance.explosionColor, torso.tint);
        Assert.Equal(PlayerAppearance.explosionColor, Looks.curExpression!.sprites[0].tint);
        Assert.True(Looks.curExpression.backSprites[0].tint.A > 0.9f);
        Assert.Equal(Colour.White, spine.fracture.Get<SpriteView>().tint);

        // At 1.6 seconds the soot's one second and its fade are over. Exact equality catches a
        // fade that stops just short of white.
        Driver.Play(0.7f);
        Assert.Equal((Colour.White, 0), (torso.tint, Looks.curExpression.backSprites[0].tint.A));
    }

    [Theory]
    [InlineData(State.initial, 0, 0)]
    [InlineData(State.Minor, 5, 0)]
    [InlineData(State.Severe, 10, 1)]
    [InlineData(State.Critical, 10, 2)]
    public void The_injury_look_sets_the_bandages_and_the_speed_lines(State state, int bandages, int lines)
    {
        // Starting from Moderate makes each case a real change of state, the initial one included.
        PlayerStateMar.playerChangeState!(State.Moderate);
        PlayerStateMar.playerChangeState(state);
        SpeedUpEffect.Show();

        var effect = SpeedUpEffect.instance!;
        Assert.Equal(bandages, Round.playerGameData.playerStateMar.playerMeshStates.Count(place => place.obj.Enabled));
        Assert.Same(effect.effects[lines], effect.effects.Single(variant => variant.IsRunning));

        Round.Restart();
        Assert.False(effect.Node.Active);
    }
}
