/*
 * Checks the bonuses, moves and candies of the playable characters by running them in the live
 * game. A test puts a figure on the stage with Stand, or high in the air with Float, uses its
 * skill through Move and lets Driver run the clock. Move looks the skill up afresh on the current
 * Player, so a test that replaces the figure must keep its own reference to the old skill. The
 * bonus factors are static and outlive a figure, which is why they are read again after a
 * replacement.
 */
namespace Tumblebones.Tests.Characters;

public class SkillTests : FigureTest
{
    private static PlayerSkillBase Move => Player.Node.Get<PlayerSkillBase>();

    /// <summary>
    /// The order matches the last four arguments of the bonus test: fracture, coins, flight, score.
    /// </summary>
    private static (float, float, float, float) Factors =>
        (PlayerBodyPatr.fractureFactor, Round.coinAdditon, PlayerGameData.flyScoreFactor, PlayerGameData.scoreFactor);

    [Theory]
    [InlineData(CharacterType.OldMan, 0.8f, 1, 1, 1)]
    [InlineData(CharacterType.FashionBoy, 1, 1.1f, 1, 1)]
    [InlineData(CharacterType.SuperMan, 1, 1, 1.2f, 1)]
    [InlineData(CharacterType.Tavelin, 1, 1, 1, 1.2f)]
    public void A_bonus_lasts_as_long_as_its_character(CharacterType type, float fracture, float coins, float flight, float score)
    {
        // This one is replaced before it ever starts.
        Round.SetPosture(type, VehicleType.None, 0, true, true);
        Round.playerTrans.DestroyNow();
        Stand(type);
        // Replacing a figure with its own kind shows whether the first bonus was taken back: one
        // that piled up would read 0.8 × 0.8 = 0.64 for OldMan.
        Stand(type);
        Assert.Equal((fracture, coins, flight, score), Factors);

        Stand();
        Assert.Equal((1, 1, 1, 1), Factors);
    }

    [Theory]
    [InlineData(CharacterType.VuzuDav, -1, 0, 1)]
    [InlineData(CharacterType.FashionBoy, 1, 1, 0)]
    [InlineData(CharacterType.FashionBoy, -1, -1, 0)]
    [InlineData(CharacterType.Halvex, 1, -1, 0)]
    [InlineData(CharacterType.Halvex, -1, 1, 0)]
    [InlineData(CharacterType.Zombie, -1, 1, 0)]
    [InlineData(CharacterType.PandaMan, 1, 0, -1)]
    public void A_move_sends_the_figure_its_own_way(CharacterType type, float facing, float x, float y)
    {
        Float(type, facing);
        var start = Place;

        Move.Skill();
        Driver.Play(0.7f);

        // The dot product measures the distance covered along the expected direction and ignores
        // drift across it. With (-1, 0), a shift of (-20, 3) counts as 20.
        Assert.InRange(Vec2.Dot(Place - start, (x, y)), 15, 45);
    }

    [Fact]
    public void A_second_use_renews_a_dash_and_its_end_frees_the_body()
    {
        Float(CharacterType.VuzuDav);
        var dash = (VuzuDavSkill)Move;
        for (var use = 0; use < 2; use++)
        {
            dash.Skill();
            Driver.Play(dash.duration * 0.8f);
        }

        // By now 1.6 durations have passed since the first use but 0.8 since the second, so the
        // dash is still on only if the second use restarted its time.
        Assert.True(dash.bomb.Active && Player.rigid.FreezeRotation);
        // This makes 1.1 durations since the second use, just past its end.
        Driver.Play(dash.duration * 0.3f);
        Assert.False(dash.bomb.Active || Player.rigid.FreezeRotation);
    }

    [Fact]
    public void The_big_head_shrinks_back_even_when_used_twice()
    {
        Float(CharacterType.PandaMan);
        var panda = (PandaManSkill)Move;
        for (var use = 0; use < 2; use++)
        {
            panda.Skill();
            Driver.Play(0.3f);
            // The second use must leave the scale at 1.5 and not multiply it again to 2.25.
            Assert.Equal(1.5f, panda.face.LocalScale.X);
        }

        Driver.WaitUntil(() => panda.expression.Active, seconds: 8);
        Assert.Equal((1, Player.baseGravityScale, false), (panda.face.LocalScale.X, panda.head.GravityScale, panda.skill.Active));
    }

    [Fact]
    public void The_sword_vaults_off_the_ground_and_leaves_nothing_behind()
    {
        Stand(CharacterType.Tavelin);
        Jump(0.3f);
        var knight = (TavelinSkill)Move;

        knight.Skill();
        Driver.WaitUntil(() => Place.Y > 15, seconds: 3);

        Stand();
        Assert.True(knight.explodeFx.IsDestroyed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_ray_leaves_ahead_rebounds_and_then_knocks_its_hero_flying(float facing)
    {
        Float(CharacterType.SuperMan, facing);
        // Without gravity the figure stays level with the wall, and its final speed comes from the
        // ray.
        Player.SetGravityScale(0);
        Block(20 * facing, Place.Y, 2, 40);
        Move.Skill();
        var ray = ((SuperManSkill)Move).rays.Single();

        Driver.WaitUntil(() => ray.isRebound, seconds: 1);
        Assert.InRange(ray.Node.Position.X * facing, 15, 20);

        var heading = ray.Node.Right;
        // Put 8 units behind the figure on its own heading, the rebounded ray must run into him.
        ray.Node.Position = Place - heading * 8;
        Driver.WaitUntil(() => !ray.Node.Active, seconds: 1);
        Assert.True(Vec2.Dot(Player.rigid.Velocity, heading) > 20);
    }

    /// <summary>
    /// The vector points into the surface. The ray turns 90° to whichever side leads off it and
    /// keeps its drift along it: 20 + 90 = 110 at a wall on the right, while -20 - 90 = -110,
    /// written as 250.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 0, 110)]
    [InlineData(-20, 1, 0, 250)]
    [InlineData(160, -1, 0, 70)]
    [InlineData(-60, 0, -1, 30)]
    [InlineData(-120, 0, -1, 150)]
    [InlineData(60, 0, 1, 330)]
    public void The_ray_turns_a_right_angle_away_from_a_surface(float angle, float x, float y, float turned)
    {
        var ray = Library.Template("Skill/SuperManRay").Copy().Turned(angle);

        ray.Get<SuperManRay>().CalcDirection((x, y));

        Assert.Equal(turned, ray.Angle, 0.01f);
    }

    [Fact]
    public void Candies_hang_in_free_air_and_only_for_a_character_with_a_move()
    {
        var rock = Block(0, 70, 2 * HalfWidth, 50).Get<Collider>();
        for (var round = 0; round < 10; round++)
        {
            Stand(CharacterType.Zombie);
            var shown = Candy.candies.Where(candy => candy.Node.Active).ToList();
            Assert.NotEmpty(shown);
            Assert.All(shown, candy => Assert.False(rock.Contains(candy.Node.Position) || candy.Node.Position.Y < 0));
        }

        Stand();
        Assert.DoesNotContain(Candy.candies, candy => candy.Node.Active);
    }

    /// <summary>Leaves the figure upright and at rest, high in the air, with the try running.</summary>
    private void Float(CharacterType type, float facing = 1)
    {
        // A height of 60 leaves room for a move that goes down by as much as 45.
        Stand(type, facing, height: 60);
        Round.isActiva = true;
        Player.ActivateDynamicPhysics();
    }
}
