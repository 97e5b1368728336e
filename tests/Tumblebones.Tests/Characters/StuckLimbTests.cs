namespace Tumblebones.Tests.Characters;

/// <summary>Where two pieces of ground meet, each pushes a sunken limb into the other, and the solver never frees it.</summary>
public class StuckLimbTests : FigureTest
{
    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.3f)]
    public void An_arm_in_the_seam_of_a_wall_comes_free(float depth)
    {
        Block(60, 3, 20, 6);
        Block(60, 16, 20, 20);
        Stand();
        Player.bodyPatrs[BodyType.Arm_Right_1].Node.LocalAngle = 90;
        Player.Node.Position = (48.1f + depth, 6 - Skeleton.Shoulder.Y);
        Driver.Step();

        Player.ActivateDynamicPhysics();
        Driver.Play(5);

        Assert.True(Place.Y < 2, $"The figure hangs at {Place}");
        Assert.All(Player.bodyPatrs.Values, part => Assert.True(part.coll.Enabled && part.coll.Bounds.Centre.X < 50));
    }
}
