/*
 * Checks the small helpers that the game is built on, each by itself: the singleton, the two
 * pools, the event bus, the length-headed streams and the geometry. Service and Item exist only to
 * give the singleton and the pool a type to work with.
 */
namespace Tumblebones.Tests.Foundation;

public sealed class HelperTests : EngineTest
{
    [Fact]
    public void ASingletonOutlivesScenesAndIsMadeAgainWhenDestroyed()
    {
        var first = Service.Instance;
        Driver.BootIntoEmptyScene();
        Assert.Same(first, Service.Instance);

        // Once its node is destroyed, the next use of Instance makes a new one instead of
        // returning the dead one.
        first.Node.DestroyNow();
        Assert.NotSame(first, Service.Instance);
        Assert.Equal("Service", Service.Instance.Node.Name);
    }

    [Fact]
    public void APoolHandsOutAnyNumberAndKeepsItsCapacity()
    {
        var pool = new Pool<Item>(new Node("Item").Add<Item>(), 2, fill: true);
        Assert.Equal([false, false], Stage.FindNode("ItemContainer")!.Children.Select(node => node.Active));

        // One more than the capacity of 2: the pool makes the third, and when all are put back it
        // keeps two and lets that one be destroyed.
        Item[] items = [pool.Get()!, pool.Get()!, pool.Get()!];
        Assert.All(items, item => Assert.True(item.IsRunning && item.pool == pool));
        Array.ForEach(items, pool.Put);
        RunFrames();
        Assert.Equal([false, false, true], items.Select(item => item.IsDestroyed));
        Assert.Same(items[0], pool.Get());

        // A model without the component gives null, not an exception.
        Assert.Null(new Pool<Item>(new Node("Without an item"), 2, fill: true).Get());
    }

    [Fact]
    public void ANodePoolRunsOutUnlessItGrows()
    {
        var pool = new GameObjectPool(new Node("Bullet"), 1, fill: true);
        var first = pool.Get()!;
        // The pool hands the node out inactive, so the caller switches it on. CloseAll later makes
        // this same node available again.
        first.Active = true;
        Assert.Null(pool.Get());

        pool.autoScaling = true;
        Assert.Equal((false, 2), (pool.Get()!.Active, pool.capacity));
        pool.CloseAll();
        Assert.Same(first, pool.Get());
    }

    [Fact]
    public void AKeyOfTheBusHoldsOneTypeOfHandler()
    {
        var heard = new List<int>();
        UFEventCenter.AddListener<int>(UFGameEvent.OnPlayVideo, heard.Add);
        UFEventCenter.BroadCast(UFGameEvent.OnPlayVideo, 1);
        // The key holds a handler that takes an int, so a call without one fails on the cast. Only
        // after that handler is removed can the key take another type.
        Assert.Throws<InvalidCastException>(() => UFEventCenter.BroadCast(UFGameEvent.OnPlayVideo));

        UFEventCenter.RemoveListener<int>(UFGameEvent.OnPlayVideo, heard.Add);
        UFEventCenter.AddListener(UFGameEvent.OnPlayVideo, () => heard.Add(2));
        UFEventCenter.BroadCast(UFGameEvent.OnPlayVideo);
        Assert.Equal([1, 2], heard);
    }

    [Fact]
    public void StringsAndBlocksBeginWithTheirLengthInBytes()
    {
        var stream = new MemoryStream();
        stream.WriteString(null);
        stream.WriteString("a中");
        // The length counts bytes, low byte first: null is written as 0, and the two characters
        // take 1 + 3 = 4 bytes.
        Assert.Equal("00000000" + "0400000061E4B8AD", Convert.ToHexString(stream.ToArray()));

        // A head that promises 2,147,483,647 bytes gives just the two that are there. FFFFFFFF is
        // -1 and is refused, and a single byte is too short for a head.
        Assert.Equal([1, 2], Reader("FFFFFF7F0102").ReadDataWithHead());
        Assert.Throws<ArgumentOutOfRangeException>(() => Reader("FFFFFFFF").ReadDataWithHead());
        Assert.Throws<EndOfStreamException>(() => Reader("01").ReadStringWithHead());

        static BinaryReader Reader(string hex) => new(new MemoryStream(Convert.FromHexString(hex)));
    }

    [Fact]
    public void GeometryHoldsAtItsEdges()
    {
        // The range includes -180 but not 180: 540 - 720 = -180 and 190 - 360 = -170.
        Assert.Equal([-180, -180, -180, -170], new float[] { 180, -180, 540, 190 }.Select(MathUtility.LimitAngleIn180));
        Assert.Equal(0, MathUtility.DirectionAngle(Vec2.Zero, Vec2.Down), 0.001f);
        // The results fit a rectangle centred on (0, 0) that reaches 1 to each side. The circle at
        // (2, 0) just touches it; from (2, 2) the corner is about 1.41 away, more than the radius.
        Assert.True(MathUtility.CrossCircleAndRectangle((2, 0), 1, new Rect(0, 0, 2, 2)));
        Assert.False(MathUtility.CrossCircleAndRectangle((2, 2), 1, new Rect(0, 0, 2, 2)));
        Assert.Equal([BodyType.Foot_Right, BodyType.Other], new[] { "Foot_Right", "Hat" }.Select(GameUtillity.GetBodyType));
    }

    private sealed class Service : Singleton<Service>;

    private sealed class Item : Component, IPoolObject<Item>
    {
        public Pool<Item>? pool { get; set; }

        /// <summary>
        /// The item switches its own node here and in OnOut, which is how the test can see that the
        /// pool called them.
        /// </summary>
        public void OnPut() => Node.Active = false;

        public void OnOut() => Node.Active = true;
    }
}
