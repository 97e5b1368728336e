/*
 * Checks how weapons and passages aim, time their shots, hurt and clean up, mostly one rule to a
 * test. Place sets a template up on a new TestRange, keeps that in the shared range field and
 * returns the wanted component. Hover then throws the figure and hangs it in the air as a target,
 * and Flying lists the active components below the subject, such as bolts and spears. Both read
 * the field, so Place or a direct assignment has to come first.
 */
namespace Tumblebones.Tests.Objects;

/// <summary>The rules of weapons and passages that one throw of the figure does not show.</summary>
public sealed class WeaponTests : EngineTest
{
    private static readonly Vec2 FarAway = (-70, 3);

    private TestRange range = null!;

    /// <summary>
    /// The aim is held between level and upright on the side that the turret faces. Facing right at
    /// height 20, it fires level, (1, 0), at a target down at height 1, and straight up, (0, 1), at
    /// one behind it. The last target lies within the quarter and is aimed at directly, at 45
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(true, 15, 1, 1, 0)]
    [InlineData(false, -15, 1, -1, 0)]
    [InlineData(true, -15, 40, 0, 1)]
    [InlineData(false, -15, 37.9f, -0.707f, 0.707f)]
    public void ATurretAimsFromLevelToUprightAndARestartRecallsItsBolt(bool isRight, float x, float y, float aimX, float aimY)
    {
        var turret = Place<ExplosiveLaserLauncher>("ExplosiveLaser", (0, 20), (x, y + 2), t => t.isRight = isRight);
        // Enlarges the trigger a hundredfold, so that the figure sets the turret off wherever a
        // case puts it.
        turret.triggerArea.Node.LocalScale = new Vec3(100, 100, 1);
        Hover((x, y));

        Driver.WaitUntil(() => turret.laser.Node.Active);
        Assert.True(Vec2.Distance((aimX, aimY), turret.laser.Node.Get<Body>().Velocity.Unit) < 0.1f);
        range.Restart();
        Assert.False(turret.laser.Node.Active);
    }

    [Fact]
    public void AMachineGunFiresOneFullBurstAndThenCoolsDown()
    {
        // Nearly motionless bullets are still there to be counted when the burst ends.
        var gun = Place<GatlingMachineGun>("GatlingMachineGun", default, FarAway, g => g.bulletSpeed = 0.01f);
        Hover((20, 12));
        Driver.WaitUntil(() => gun.animator.State == "Shooting");
        Driver.WaitUntil(() => gun.animator.State == "Idle");
        Assert.Equal(GatlingMachineGun.BulletNumber, Flying<Bullet>().Count);

        // Brings the figure back twice. About 4.2 seconds after the burst the gun must still be
        // idle, and 1.7 seconds later, at about 5.9, it must be shooting, so the cooldown has to
        // end in between.
        foreach (var (pause, state) in ((float, string)[])[(4, "Idle"), (1.5f, "Shooting")])
        {
            range.Player.Node.Position = FarAway;
            Driver.Play(pause);
            range.Player.Node.Position = (20, 12);
            Driver.Play(0.2f);
            Assert.Equal(state, gun.animator.State);
        }
    }

    [Theory]
    [InlineData("SpearLauncher", 1)]
    [InlineData("SpearLauncher", 2)]
    [InlineData("ArcheryCar", 1)]
    [InlineData("ArcheryCar", 5)]
    public void ATimedVolleyWaitsThenThrowsItsCountAndTheSpearsFadeAway(string template, int count)
    {
        Place<SpearThrower>(template, default, FarAway, thrower =>
        {
            thrower.immediateLaunch = true;
            (thrower as SpearLauncher)?.count = count;
            (thrower as ArcheryCar)?.count = count;
        });
        Hover(FarAway);
        // Spears waiting in the rack are static bodies, so only the dynamic ones have been thrown.
        int Thrown() => Flying<Spear>().Count(spear => spear.spearHead.Kind == BodyKind.Dynamic);

        // The checks fall 2.8, 5.8 and 11.8 seconds into the try: nothing thrown yet, the whole
        // volley thrown, and no active spear left, not even in the rack.
        Driver.Play(2.8f);
        Assert.Equal(0, Thrown());
        Driver.Play(3);
        Assert.Equal(count, Thrown());
        Driver.Play(6);
        Assert.Empty(Flying<Spear>());
    }

    [Fact]
    public void ASpearInTheRackThatTheFigureRanOntoHurtsAgainAfterARestart()
    {
        // Moves the trigger far up and aside, so that the launcher does not fire and the spear
        // stays static in its rack.
        var launcher = Place<SpearLauncher>("SpearLauncher", default, FarAway, l => l.triggerArea.Node.LocalPosition = (-60, 60));
        var spear = launcher.spears[0].Get<Spear>();
        // The second run shows that the restart makes the spear able to hurt again; in each run it
        // may count only once.
        for (var run = 0; run < 2; run++)
        {
            Hover(spear.spearHead.Node.Position);
            Driver.Play(0.5f);
            Assert.Equal(BodyKind.Static, spear.spearHead.Kind);
            Assert.Equal([SceneObjectType.Spear], range.Hits);
            range.Restart();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABeamBouncesOffHollowTerrainUntilItsLengthIsUsedUp(bool toLeft)
    {
        var transmitter = Place<LaserTransmitter>("LaserTransmitter", (0, 10), FarAway, t => t.toLeft = toLeft);
        var room = Rect.Between((-14, 5), (14, 25));
        // The outline is an edge and not a filled shape, so the beam can travel inside it. The
        // first corner is repeated at the end to close it.
        Stage.Add(new Node("Room").OnLayer(Definition.groundLayer)
            .SolidEdge(room.Min, (room.Right, room.Bottom), room.Max, (room.Left, room.Top), room.Min));

        transmitter.ChangeState(LaserTransmitter.State.Launch);
        transmitter.Launch();
        Driver.Play(3);

        var beam = Flying<Laser>();
        Assert.Equal(toLeft ? room.Left : room.Right, beam[0].head.Position.X, 0.1f);
        Assert.All(beam, segment => Assert.True(room.Grown(0.1f).Contains(segment.head.Position)));
        // Each bounce continues the beam as a new segment, so the length is checked over their
        // sum, which may exceed the maximum by a tenth at most.
        Assert.InRange(beam.Sum(segment => segment.Length), LaserTransmitter.MaxLenght, LaserTransmitter.MaxLenght * 1.1f);
        Driver.Play(2.1f);
        Assert.Empty(Flying<Laser>());
    }

    [Fact]
    public void ABeamThatStartsInsideAWallDoesNotMultiplyForEver()
    {
        Place<LaserTransmitter>("LaserTransmitter", (0, -7), FarAway).Launch();
        Driver.Play(4);
        // At least two segments show that the beam really was reflected in there, which makes the
        // upper limit worth checking.
        Assert.InRange(Flying<Laser>().Count, 2, LaserTransmitter.MaxSegments);
    }

    [Fact]
    public void AFireballHurtsOnce()
    {
        Place<Volcano>("Volcano", (60, 0), FarAway);
        Hover(FarAway);
        Driver.WaitUntil(() => Flying<Fireball>().Count > 0);
        var fireballs = Flying<Fireball>();
        // Switches the other fireballs off, so that a second hit could come only from the same
        // one.
        fireballs.Skip(1).ToList().ForEach(other => other.Node.Active = false);

        // Half a second in contact leaves time for repeated hits, yet the list below must hold
        // exactly one.
        fireballs[0].Node.Position = range.Player.Node.Position;
        Driver.Play(0.5f);

        Assert.Equal([SceneObjectType.Volcano], range.Hits);
        Assert.Contains(MapTaskType.Volcano, range.Tasks);
        Assert.True(range.Fractures > 0);
    }

    [Fact]
    public void SymbolsStandStillInAPause()
    {
        Place<SymbolLauncher>("SymbolLauncher", default, FarAway).Fire();
        Driver.Play(0.2f);
        GameplayManager.instance.SetPause(true);
        // Lets the pause take hold before the place is noted, so that a last movement is not
        // mistaken for drift.
        Driver.Step(2);
        var symbol = Flying<Symbol>()[0].Node;
        var place = symbol.Position;

        Driver.Play(1);
        Assert.Equal(place, symbol.Position);
    }

    [Fact]
    public void ACactusIsGroundInATryAndSelectableAgainAfterTestPlay()
    {
        var cactus = Place<Cactus>("Cactus", default, FarAway);
        Assert.Equal(Definition.groundLayer, cactus.Node.Layer);

        // Set before ResetState, so that the reset takes place as in the editor; afterwards the
        // cactus must be found through the editor's mask.
        GameplayManager.instance.isInEditorScene = true;
        cactus.ResetState();

        var found = Physics.CollidersAt((0, 2), Definition.sceneEditorMask);
        Assert.Contains(found, collider => collider.Node == cactus.Node);
    }

    [Fact]
    public void ABoomerangWithoutReachStaysWhereItIs()
    {
        var boomerang = Place<Boomerang>("Boomerang", (0, 10), FarAway, b => b.endPoint.LocalPosition = Vec2.Zero);
        GameplayManager.instance.SetPause(true);
        Driver.Step(3);
        // A path of zero length has no direction, and dividing by its length would give NaN. Such
        // a position fails here as well, since NaN is not less than 0.1.
        Assert.True(Vec2.Distance((0, 10), boomerang.Node.Position) < 0.1f);
    }

    [Fact]
    public void AFigureLeavesADoorwayWholeAndAsFastAsItCame()
    {
        range = new TestRange(Driver, Rehearsal.Named("DoorwayRidden"));
        range.Throw();
        Driver.WaitUntil(() => range.Hits.Contains(SceneObjectType.Doorway));
        // Taken from the vehicle on entry, while the figure is switched off, and compared with the
        // figure's own speed when it is back.
        var speed = range.Vehicle!.rigid.Velocity.X;
        Assert.False(range.Player.Node.Active);

        Driver.WaitUntil(() => range.Player.Node.Active);
        Assert.Equal(speed, range.Velocity.X, 3f);
        Driver.Play(4);
        // Four seconds later no body part may be 3.5 units or more from the figure's position, as
        // it would be if the joints had come apart in the passage.
        Assert.All(range.Player.partRigid, part => Assert.True(Vec2.Distance(part.Node.Position, range.Position) < 3.5f));
    }

    [Fact]
    public void ASecretPathIsOpenOnlyWhileTheFigureIsInIt()
    {
        range = new TestRange(Driver, new Rehearsal("SecretPath") { From = (-14, 3) });
        var path = range.Subject.FindBelow<SecretPath>()!;
        Hover((0, 3));
        Driver.Play(1);
        Assert.True(path.content.Active && !path.closeColliders[0].Enabled);

        range.Player.Node.Position = (20, 3);
        Driver.WaitFor<AddPointsUI>();
        Driver.Play(0.5f);
        Assert.True(!path.content.Active && path.closeColliders[0].Enabled);
        Assert.Equal(0, GameplayManager.instance.playerGameData.exterScore);
    }

    private T Place<T>(string template, Vec2 at, Vec2 from, Action<T>? prepare = null)
        where T : class
    {
        // Wraps prepare so that the caller gets the typed component and not the node; without one,
        // nothing is done.
        var rehearsal = new Rehearsal(template) { At = at, From = from, Prepare = node => prepare?.Invoke(node.Get<T>()) };
        range = new TestRange(Driver, rehearsal);
        return range.Subject.Get<T>();
    }

    /// <summary>Starts the try with the figure hanging still at a place.</summary>
    private void Hover(Vec2 place)
    {
        // The throw comes first because it starts the try and gives the figure its speed, which is
        // then taken away. Without gravity it stays where it is put.
        range.Throw();
        range.Player.SetVelocity(Vec2.Zero);
        range.Player.SetGravityScale(0, isBaseScale: true);
        range.Player.Node.Position = place;
    }

    /// <summary>
    /// Searches below the subject only, so a projectile that hangs elsewhere in the scene is not
    /// counted.
    /// </summary>
    private List<T> Flying<T>()
        where T : class => range.Subject.AllBelow<T>(includeInactive: false);
}
