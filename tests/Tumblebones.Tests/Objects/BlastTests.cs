/*
 * Checks the strength and the reach of an explosion, first through the bare formula and then with
 * a mine beside a figure on a TestRange.
 */
namespace Tumblebones.Tests.Objects;

/// <summary>The explosion that bombs, mines and rockets share.</summary>
public sealed class BlastTests : EngineTest
{
    /// <summary>
    /// The radius is 4. At 2 the push is the full 100, at 3 it is 75 plus a quarter of the
    /// remaining 25, and at 9 it stays at 75. At distance 0 there is no direction, so the result is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 100)]
    [InlineData(3, 81.25f)]
    [InlineData(9, 75)]
    public void ThePushIsWholeWithinHalfTheRadiusAndThreeQuartersBeyondIt(float distance, float push) =>
        Assert.Equal(push, ExplosibilityObject.CalcExplosionForce((1, 1), (1, 1 + distance), radius: 4, force: 100).Y, 0.001f);

    [Theory]
    [InlineData(-1.5f, -0.1f, 1)]
    [InlineData(1.5f, 0.1f, 0)]
    public void ItsReachGrowsWithTheScaleMirroredOrNotAndItGoesOffOnce(float scale, float beyondReach, int hits)
    {
        var range = new TestRange(Driver, new Rehearsal("Mine") { From = (-20, 3), Velocity = Vec2.Zero });
        var mine = range.Subject.Scaled(scale, 1).Get<Mine>();
        range.Throw();
        // Puts the mine just inside or just outside its reach, measured to the figure's edge by
        // adding playerSize.
        mine.Node.Position = range.Position + Vec2.Right * (3 * mine.explosionRadius + range.Player.playerSize + beyondReach);

        mine.Explosion(10);
        mine.Explosion(10);

        Assert.Equal(hits, range.Hits.Count);
        // At the rim three quarters of the force 10 are left, and the mine stands on the right, so
        // the push is -7.5. A second blast would double it.
        Assert.Equal(-7.5f * hits, range.Velocity.X, 0.001f);
        Assert.Equal(1, MapTaskManager.instance.CountOf(MapTaskType.DetonateMine));
    }
}
