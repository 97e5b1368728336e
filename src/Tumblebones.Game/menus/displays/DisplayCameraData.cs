namespace Tumblebones.Game;

/// <summary>How a preview frames its subject: the camera's size, and its place on the stage.</summary>
public readonly record struct DisplayCameraData(float zoom, Vec3 position)
{
    public static DisplayCameraData Of(CharacterType character) => character switch
    {
        CharacterType.Zombie => At(6, 0.225f, -0.5f),
        CharacterType.SuperMan => At(10, 0, 2.7f),
        CharacterType.PandaMan => At(7, 0, 1),
        CharacterType.Tavelin => At(8, 1.95f, 1),
        _ => At(5, 0, -0.5f),
    };

    public static DisplayCameraData Of(VehicleType vehicle) => At(8, 0, vehicle == VehicleType.UFO ? 4.7f : 1.5f);

    private static DisplayCameraData At(float zoom, float x, float y) => new(zoom, new Vec3(x, y, -10));
}
