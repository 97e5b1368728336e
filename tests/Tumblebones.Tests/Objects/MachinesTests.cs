/*
 * Throws the figure at a machine and follows the machine's state through to its end, a restart or
 * a second lap. The Throw helper builds the named rehearsal and launches at once, so most tests
 * only wait for a state and then check the figure, the score or the machine. Some of the values
 * involved, such as PlayerBodyPatr.fractureFactor and ScaleDevice.Scale, are static and belong to
 * no single device.
 */
namespace Tumblebones.Tests.Objects;

/// <summary>The rules of fields, jets and traffic that one throw does not show.</summary>
public sealed class MachinesTests : EngineTest
{
    public enum Ending
    {
        TimeUp,
        Restart,
        DeviceGone,
    }

    /// <summary>
    /// A skill has set the factor to 0.8 before the figure shrinks. Shrinking takes 0.35 off, which
    /// leaves 0.45, and each ending must give back just that 0.35. Resetting the factor to a fixed
    /// value would wipe out the skill's share.
    /// </summary>
    [Theory]
    [InlineData(Ending.TimeUp)]
    [InlineData(Ending.Restart)]
    [InlineData(Ending.DeviceGone)]
    public void ShrinkingAddsToASkillsBrittlenessAndTakesBackOnlyItsOwn(Ending ending)
    {
        var range = Throw("NarrowDevice", isMirrored: true);
        PlayerBodyPatr.fractureFactor = 0.8f;
        Driver.WaitUntil(() => ScaleDevice.Scale < 1);
        Driver.Step(5);

        Assert.Equal(0.45f, PlayerBodyPatr.fractureFactor);
        Assert.Equal(new Vec2(-ScaleDevice.Min, ScaleDevice.Min), Round.playerTrans.LocalScale.XY);
        Assert.Equal(range.Player.baseGravityScale * ScaleDevice.Min, range.Player.rigid.GravityScale);

        if (ending == Ending.Restart)
        {
            range.Restart();
        }
        else if (ending == Ending.DeviceGone)
        {
            range.Subject.Destroy();
        }

        // Only the natural end needs a long wait; a restart or the loss of the device must undo
        // the shrinking almost at once.
        Driver.WaitUntil(() => ScaleDevice.Scale == 1, ending == Ending.TimeUp ? 20 : 0.1f);

        Assert.Equal(0.8f, PlayerBodyPatr.fractureFactor);
        if (ending != Ending.DeviceGone)
        {
            Assert.Equal(new Vec2(-1, 1), Round.playerTrans.LocalScale.XY);
        }
    }

    [Fact]
    public void ABeltWorksAgainAfterARestartWithTheFigureOnIt()
    {
        var range = Throw("AccelerateBelt");
        Driver.WaitUntil(() => range.Hits.Count > 0);
        range.Restart();
        range.Throw();

        Assert.Empty(range.PlayOut());
    }

    [Fact]
    public void OilStopsAtACeilingAndRunsDry()
    {
        var rig = Throw("OilRigs").Subject.Get<OilRigs>();
        // Two high and centred at 31, the ceiling has its underside at 30, where the oil must
        // stop.
        Stage.Add(new Node("Ceiling").At(0, 31).OnLayer(Definition.groundLayer).Solid(1, 2));
        Driver.WaitUntil(() => rig.state == OilRigs.State.Finish, 40);
        Assert.Equal(30, rig.endPoint.Position.Y, 0.05f);

        Driver.WaitUntil(() => rig.state == OilRigs.State.Normal, 20);
        Assert.False(rig.liquidFx.Node.Active);
    }

    [Fact]
    public void TheMirrorsDoubleIsLifeSizeAndSolidOnlyWhereItShows()
    {
        var range = Throw("Mirror");
        var mirror = range.Subject.Get<Mirror>();
        Driver.WaitUntil(() => range.Hits.Count > 0);
        var middle = mirror.sr.Node.Position;

        Assert.InRange(mirror.outline.Bounds.Height, 5, 6.5f);
        // A plain box round the double would also contain the point 2 across and 2 up, so these
        // points show that the outline follows the figure's shape.
        Assert.True(mirror.outline.Contains(middle) && mirror.outline.Contains(middle + Vec2.Up * 2));
        Assert.False(mirror.outline.Contains(middle + new Vec2(2, 2)));
    }

    [Fact]
    public void TheMetroHaltsOnceALapScoresOnceATryAndLeavesTheFigureInTheMap()
    {
        var range = Throw("Metro");
        var metro = range.Subject.Get<Metro>();
        metro.velocity = 2;
        for (var lap = 0; lap < 2; lap++)
        {
            Driver.WaitUntil(() => metro.isStoping, 20);
            // The metro halts at most 1 short of stopPosX, counted from the left, and then has to
            // leave the map on that side before the next lap.
            Assert.InRange(metro.Node.Position.X, metro.stopPosX - 1, metro.stopPosX);
            Driver.WaitUntil(() => metro.Node.Position.X < Round.map.left - 50, 30);
            Assert.True(range.Position.X > Round.map.left);
        }

        Assert.Equal([SceneObjectType.Metro], range.Hits);
    }

    [Fact]
    public void WingsLetGoOfTheFigureWhenTheirTimeIsUp()
    {
        var range = Throw("MechanicalWings");
        var wings = range.Subject.Get<MechanicalWings>().wings;
        Driver.WaitUntil(() => wings.isFlighting);
        Assert.True(range.Player.rigid.FreezeRotation);

        Driver.WaitUntil(() => !wings.isFlighting);
        Assert.False(range.Player.rigid.FreezeRotation);
        Assert.Equal(range.Subject.Position, wings.Node.Position);
    }

    [Fact]
    public void EveryWholeSecondInAWaveIsCountedInTheSaveFile()
    {
        var range = new TestRange(Driver, new Rehearsal("WaveTower") { From = (-7, 16) });
        var tower = range.Subject.Get<WaveTower>();
        (tower.force, tower.fx.Active) = (0, true);
        range.Throw();
        range.Player.SetGravityScale(0);
        Driver.WaitUntil(() => WaveTower.stayTotalTime > 2.5f);

        Assert.Equal(2, MapTaskManager.instance.CountOf(MapTaskType.WaveTowerTime));
        // Adding 0 reads the saved value without changing it. The wait ends just past 2.5 seconds,
        // well away from the next whole second, so both counts must be 2.
        Assert.Equal(2, GameSave.AddInt("WaveDuration", 0));
    }

    [Fact]
    public void AHoseShutsOffWhenARevivedFigureReplacesItsTarget()
    {
        var range = Throw("FireEngine");
        var water = range.Subject.Get<FireEngine>().waterFx.Node;
        Driver.WaitUntil(() => water.Active);

        GameplayManager.instance.isActiva = false;
        GameplayManager.instance.SetRenascencePlayer();
        range.Player.Node.Position = (60, 30);
        Driver.Play(0.5f);

        Assert.False(water.Active);
    }

    /// <summary>
    /// The try is already running when this returns. A test that has to prepare the machine first
    /// builds its own range, as the one for the wave tower does.
    /// </summary>
    private TestRange Throw(string name, bool isMirrored = false)
    {
        var range = new TestRange(Driver, Rehearsal.Named(name), isMirrored);
        range.Throw();
        return range;
    }
}
