/*
 * Plays a whole round under themes that change gravity and checks that it still ends. The scene is
 * altered in the library before the round loads it, then the figure is launched, with or without a
 * vehicle, and must come to rest within 60 seconds.
 */
namespace Tumblebones.Tests.Objects;

public sealed class GravityTests : EngineTest
{
    private const string Scene = "City_1";

    [Theory]
    [InlineData(MapType.Underwater, VehicleType.None, -0.25f)]
    [InlineData(MapType.Underwater2, VehicleType.ShoppingCart, -0.25f)]
    [InlineData(MapType.OuterSpace, VehicleType.None, 0.5f)]
    [InlineData(MapType.OuterSpace2, VehicleType.ShoppingCart, 0.5f)]
    public void TheFigureFloatsAndStillComesToRestInAClosedMap(MapType theme, VehicleType vehicle, float scale)
    {
        Driver.EnterRound(Scene, vehicle: vehicle, prepare: () => CloseMapAndSetTheme(theme));

        Driver.Charge();
        Driver.Step();
        Assert.Equal(scale, Round.playerPhysics.baseGravityScale);
        Assert.All(Round.playerPhysics.partRigid, body => Assert.Equal(scale, body.GravityScale));
        if (vehicle != VehicleType.None)
        {
            Assert.Equal(scale, Round.vehicle!.rigid.GravityScale);
            Driver.Play(1);
            Driver.Click("LaunchBtn");
        }

        Driver.WaitUntil(() => !Round.isActiva, 60);
        // With a negative scale the figure rises, so it must end within 6 of the map's top; with a
        // positive one it must not.
        var isAtTheCeiling = Round.playerTrans.Position.Y > Round.map.top - 6;
        Assert.Equal(scale < 0, isAtTheCeiling);
    }

    private static void CloseMapAndSetTheme(MapType theme)
    {
        var scene = Library.Build<Node>(Library.SceneFolder + Scene);
        scene.FindBelow<GravityScaleController>()!.mapType = theme;
        var top = scene.FindBelow<Map>()!.top;
        // The slab is 10 high and centred 5 above the top, so its underside lies exactly on the
        // map's upper edge.
        scene.Child("Ceiling", ceiling => ceiling.OnLayer(Definition.groundLayer).Solid(1000, 10, y: top + 5));
        Library.Add(Resource.Scene(Scene, scene.Copy));
    }
}
