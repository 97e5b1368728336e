/*
 * Launches figures in the bare yard and checks the flight, the landing and the broken bones.
 * IsInOnePiece serves as a wait condition but asserts inside, so a limb out of place fails the
 * test at the poll that sees it. Stand resets the figure between jumps, which lets one test jump
 * several times.
 */
namespace Tumblebones.Tests.Characters;

public class JumpTests : FigureTest
{
    public static TheoryData<CharacterType> Everybody => [.. Enum.GetValues<CharacterType>()];

    [Theory]
    [MemberData(nameof(Everybody))]
    public void A_full_jump_carries_far_in_one_piece_and_ends_lying_still(CharacterType type)
    {
        foreach (var facing in (float[])[1, -1])
        {
            Stand(type, facing);
            // The lowest part must touch the floor, neither sunk into it nor floating above it.
            Assert.InRange(Player.bodyPatrs.Values.Min(part => part.coll.Bounds.Bottom), -0.05f, 0.1f);

            Jump();
            Driver.Play(0.5f);
            // Half a second into the flight: the launch itself must break nothing.
            Assert.Equal(0, Round.playerGameData.fractureTimes);
            Driver.WaitUntil(() => IsInOnePiece() && Place.Y < 3);
            // Multiplying by facing turns a leftward jump into a positive distance, so one range
            // serves both ways.
            Assert.InRange(Place.X * facing, 25, 65);

            Driver.WaitUntil(() => IsInOnePiece() && Player.partRigid.All(body => body.IsAsleep), seconds: 15);
            Assert.True(Round.playerGameData.fractureTimes > 0);
        }
    }

    [Fact]
    public void Falls_break_plenty_of_bones_and_higher_ones_break_more()
    {
        var (low, high) = (MeanFractures(height: 0), MeanFractures(height: 40));

        // With 9 fractures from the height, for example, the ground-level mean may lie from 3 to
        // 7.
        Assert.InRange(low, 3, high - 2);
        Assert.True(high >= 8, $"{high} fractures");
    }

    [Fact]
    public void The_figure_crouches_on_planted_feet_and_a_restart_calls_the_jump_off()
    {
        var jumps = 0;
        Round.onJumped += () => jumps++;
        Stand(facing: -1);
        var (foot, head) = (Player.bodyPatrs[BodyType.Foot_Right].Node, Player.bodyPatrs[BodyType.Head].Node);
        var (footBefore, headBefore) = (foot.Position, head.Position);

        Round.jumpAnimation.StartCopy();
        Driver.Play(1);
        Assert.InRange(Vec2.Distance(footBefore, foot.Position), 0, 0.05f);
        // The figure faces left, so a crouch that leans forward moves the head towards smaller X.
        Assert.True(head.Position.Y < headBefore.Y - 0.5f && head.Position.X < headBefore.X);

        Round.jumpAnimation.StopCopy(1);
        Driver.Step(2);
        // Two frames after the release the jump is still pending, and the restart must cancel it
        // before onJumped is raised.
        Round.Restart();
        Driver.Play(1);
        Assert.Equal((0, false), (jumps, Round.isActiva));

        // Shows that the handler does count, so the zero above means something, and that a jump
        // works after a restart.
        Jump();
        Assert.Equal(1, jumps);
    }

    /// <summary>Fails when a limb has left its joint or bends far beyond what the skeleton allows.</summary>
    private static bool IsInOnePiece()
    {
        foreach (var bone in Skeleton.Bones)
        {
            var part = Player.bodyPatrs[bone.Type].Node;
            // The bend is measured from the middle of the allowed range. A bone with limits -10
            // and 50 has its middle at 20 and may stray 60 from it, which is 30 beyond either
            // limit.
            var bend = MathF.Abs(Maths.TurnBetween((bone.Min + bone.Max) / 2, part.LocalAngle));
            Assert.InRange(Vec2.Distance(part.LocalPosition, bone.Joint), 0, 0.45f);
            Assert.InRange(bend, 0, (bone.Max - bone.Min) / 2 + 30);
        }

        return true;
    }

    /// <summary>
    /// Averages six jumps, with charges from 0.5 to 1.0, so that one lucky landing does not decide
    /// the comparison.
    /// </summary>
    private double MeanFractures(float height) => Enumerable.Range(5, 6).Average(tenths =>
    {
        Stand(height: height);
        Jump(tenths / 10f);
        Driver.Play(7);
        return Round.playerGameData.fractureTimes;
    });
}
