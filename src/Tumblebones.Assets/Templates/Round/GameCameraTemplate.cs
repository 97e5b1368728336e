namespace Tumblebones.Assets;

/// <summary>The camera of every map, of the editor and of the menu's attract mode.</summary>
internal static class GameCameraTemplate
{
    [Template("Round/GameCamera")]
    public static Node GameCamera() =>
        new Node("GameCamera")
            .Add<Camera>()
            .Add<CameraPan>()
            .Add<CameraEdgeMovement>()
            .Add<GameCamera>(camera =>
            {
                // At the top speed of 50 the figure is then at most five units from the middle.
                camera.trackingSpeed = 9;
                camera.offset = new Vec2(0, 1);
                camera.shakeCurve = new Curve((0, 1), (0.4f, 0.6f), (1, 0));
            });
}
