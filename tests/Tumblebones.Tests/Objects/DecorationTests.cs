/*
 * Checks scenery that reacts to a nearby figure or moves by itself. Stand puts the figure in
 * place, and Visit then brings a decoration to it and takes it away again, so the figure never has
 * to walk. The waterfall and the drifters are simply left to run, and their positions and sizes
 * are read afterwards.
 */
using Tumblebones.Tests.Characters;

namespace Tumblebones.Tests.Objects;

public sealed class DecorationTests : FigureTest
{
    /// <summary>
    /// Two visits of 0.18 seconds add up to 0.36, more than the single visit of 0.35 that brings
    /// the animal out. Time spent nearby must therefore start from zero at each visit.
    /// </summary>
    [Fact]
    public void AnAnimalComesOutForAFigureThatLingersAndHidesOnRestart()
    {
        Stand();
        var thicket = Stage.Spawn("Ambient/Fox");
        var animal = thicket["Animal"];
        for (var visit = 0; visit < 2; visit++)
        {
            Visit(thicket, Vec2.Zero, 0.18f);
            Assert.False(animal.Active);
        }

        Visit(thicket, Vec2.Zero, 0.35f);
        Assert.True(animal.Active);

        Round.Restart();
        Assert.False(animal.Active);
    }

    [Fact]
    public void AChimneyBlowsOnceATryAndOnlyWhileItRuns()
    {
        Stand();
        var chimney = Stage.Spawn("Ambient/Chimney");
        Assert.False(Blows(running: false));
        Assert.True(Blows(running: true));
        Assert.False(Blows(running: true));
        Round.Restart();
        Assert.True(Blows(running: true));

        // The soot is switched off first, so the result tells of this visit alone and not of an
        // earlier blow.
        bool Blows(bool running)
        {
            (Round.isActiva, chimney["Soot"].Active) = (running, false);
            Visit(chimney, (0, -15), 0.1f);
            return chimney["Soot"].Active;
        }
    }

    [Fact]
    public void AWaterfallKeepsItsStreaksOnTheSheetAndClearsThemAway()
    {
        var fall = Stage.Spawn("Ambient/Waterfall");
        Driver.Play(10);

        var lines = fall.AllBelow<VerticalLineOfWaterfall>().ToArray();
        Assert.InRange(lines.Length, 6, 24);
        Assert.All(lines, line => Assert.InRange(line.Node.LocalPosition.X, -3.4f, 3.4f));
        var foam = fall.AllBelow<WaveOfWaterfall>().Select(wave => wave.Node.Get<SpriteView>().Size.Y).ToArray();
        Assert.All(foam, height => Assert.InRange(height, 0.16f, 0.75f));
        Assert.True(foam.Max() - foam.Min() > 0.1f);
    }

    [Fact]
    public void DriftersFindTheirWays()
    {
        Stand();
        var (cloud, rays) = (Stage.Spawn("Ambient/Cloud").At(239.9f, 30), Stage.Spawn("Ambient/SunRays"));
        var fish = Stage.Spawn("Ambient/Fish").Get<MobileFish>();
        Driver.Step(2);
        fish.point = (-25, 10);

        // The fish picks a new point while still about 10 away from the old one, so it is the
        // change of point that ends the wait, not an arrival.
        Driver.WaitUntil(() => fish.point != (-25, 10), 10);

        Assert.InRange(Vec2.Distance(fish.Node.Position, (-25, 10)), 9.5f, 10.1f);
        Assert.True(cloud.Position is { X: > -120 and < -100, Y: 30 });
        Assert.Equal(6, rays.Position.X, 0.1f);
        Assert.Equal(0.7f, rays.Position.Y, 0.1f);
    }

    private void Visit(Node decoration, Vec2 place, float seconds)
    {
        decoration.Position = place;
        Driver.Play(seconds);
        // Far from the figure for a moment, the decoration can notice that the visit is over
        // before the next one starts.
        decoration.Position = (80, 0);
        Driver.Play(0.1f);
    }
}
