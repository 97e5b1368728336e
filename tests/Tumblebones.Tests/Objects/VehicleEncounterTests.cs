/*
 * Sends a shopping cart at objects, whole or crushed, with its rider or without, and checks the
 * hits that the range records. Range lays out the scene, SendOffAlone throws the figure and parts
 * it from the cart, so that a hit can be put down to the cart, and BlowUp sets off a spawned
 * charge. Between two throws comes a Restart, after which range.Vehicle is read anew.
 */
namespace Tumblebones.Tests.Objects;

/// <summary>What objects do to a vehicle as such: whole or wrecked, with its rider or without.</summary>
public sealed class VehicleEncounterTests : EngineTest
{
    private static readonly Vec2 FarAway = new(-80, 4);

    [Theory]
    [InlineData("WoodenBox", 0, 25, true, true)]
    [InlineData("SardineGroup", 1, 25, true, true)]
    [InlineData("ReboundObject", 2, 8, true, false)]
    [InlineData("WoodStrip", 2, 25, false, false)]
    [InlineData("Bird", 2, 25, false, false)]
    [InlineData("Airship", 3, 25, false, false)]
    [InlineData("Mine", 0, 25, false, false)]
    public void FewObjectsScoreForAVehicleAndFewerForAWreck(string name, float height, float speed, bool whole, bool wrecked)
    {
        var range = Range(name, height);
        var outline = range.Subject.Get<SceneObjectBase>().sceneEditorCollider[0].Bounds;
        foreach (var (isWrecked, scores) in new[] { (false, whole), (true, wrecked) })
        {
            var vehicle = SendOffAlone(range);
            if (isWrecked)
            {
                vehicle.Crush();
            }

            var reach = float.MinValue;
            for (var frame = 0; frame < 180; frame++)
            {
                // Renewed before each step, so that neither friction nor a collision stops the
                // cart for good. At 60 frames a second the loop lasts 3 seconds, in which a speed
                // of 8 covers up to 24 units, enough to get from -18 to an object at 0.
                vehicle.rigid.Velocity = vehicle.rigid.Velocity with { X = speed };
                Driver.Step();
                reach = MathF.Max(reach, vehicle.Node.Position.X + vehicle.size.X);
            }

            // Tells an object that does not score from one that the cart never touched.
            Assert.True(reach > outline.Left, "It never got there.");
            Assert.Equal(scores, range.Hits.Count > 0);
            Assert.False(range.Subject.TryGet<Mine>()?.isExploded ?? false);
            range.Restart();
        }
    }

    [Theory]
    [InlineData("WiredUnderwaterMine", true)]
    [InlineData("SmallClusterBomb", false)]
    public void ABlastWrecksAnEmptyVehicleButAClusterBombNeedsARider(string name, bool wrecksEmpty)
    {
        // The range needs a subject; at a height of 60 the trampoline stays out of the way of the
        // cart and the blast.
        var range = Range("Trampoline", height: 60);
        var vehicle = SendOffAlone(range);
        BlowUp(name, vehicle.Node.Position + (0, 2));
        Assert.Equal(wrecksEmpty, vehicle.isCrushed);
        Assert.Empty(range.Hits);

        range.Restart();
        range.Throw();
        BlowUp(name, range.Position + (0, 1));
        Assert.True(range.Vehicle!.isCrushed);
        Assert.Single(range.Hits);
    }

    [Fact]
    public void TheBossMissileBlowsARiderOffTheVehicle()
    {
        var range = Range("Trampoline", height: 60);
        range.Throw();
        Stage.Spawn("SceneObject/Missile", new Vec2(40, 5));

        Driver.WaitUntil(() => range.Hits.Contains(SceneObjectType.BossAttack));

        Assert.True(range.Vehicle!.isCrushed);
        Assert.False(range.Player.isConnectingVehicle);
        Assert.Contains(MapTaskType.Boss_Attack, range.Tasks);
    }

    [Fact]
    public void ABusDrivesOnThroughAWreck()
    {
        var range = Range("Bus", height: 0);
        var bus = range.Subject.Get<Bus>();
        var wreck = SendOffAlone(range);
        wreck.Crush();
        bus.Startup();

        // The cart sets off at -18, so a bus beyond -25 has passed that place.
        Driver.WaitUntil(() => range.Subject.Position.X < -25);

        Assert.Empty(range.Hits);
        Assert.True(bus.busForce.Enabled);
    }

    [Fact]
    public void ARayDoesNotResizeARider()
    {
        var range = Range("NarrowDevice", height: 0);
        range.Throw();

        Driver.WaitUntil(() => range.Position.X > 15);

        Assert.True(range.Player.isConnectingVehicle);
        Assert.Equal(1, ScaleDevice.Scale);
    }

    /// <summary>
    /// Parts the two before the move, so that only the figure goes far away; sleep then keeps it
    /// there, out of reach of the object under test.
    /// </summary>
    private static Vehicle SendOffAlone(TestRange range)
    {
        range.Throw();
        range.Player.UnconnectVehicle();
        range.Player.Node.Position = FarAway;
        range.Player.Sleep();
        return range.Vehicle!;
    }

    /// <summary>
    /// Works for both kinds of charge: the call for the component that the node lacks is skipped.
    /// </summary>
    private static void BlowUp(string name, Vec2 place)
    {
        var charge = Stage.Spawn(PlaceableAttribute.Folder + name, place);
        charge.TryGet<ExplosibilityObject>()?.Explosion(50);
        charge.TryGet<ClusterBomb>()?.Explosion();
    }

    private TestRange Range(string name, float height) => new(Driver, new Rehearsal(name)
    {
        At = (0, height),
        From = (-18, 0),
        Vehicle = VehicleType.ShoppingCart,
        Prepare = node =>
        {
            // Objects that move by themselves are stopped, so that they are still at the given
            // height when the cart arrives.
            node.TryGet<CyclicMotionObject>()?.speed = 0;
            node.TryGet<SardineGroup>()?.speed = 0;
        },
    });
}
