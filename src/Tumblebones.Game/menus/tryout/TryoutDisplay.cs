namespace Tumblebones.Game;

/// <summary>Draws the tryout page's offers, one after another, into the columns of one picture.</summary>
public sealed class TryoutDisplay : DisplayBase
{
    public const int Columns = 3;

    /// <summary>The vehicles that are too large for a column.</summary>
    private static readonly Dictionary<VehicleType, float> vehicleScale =
        new() { [VehicleType.UFO] = 0.8f, [VehicleType.ZombieCar] = 0.85f };

    private readonly Vec2[] posturePos = [(0, -3), (0, -3), (0, -3)];

    /// <summary>Gives each offer a column of the camera's view.</summary>
    public void Init3Pos()
    {
        var size = 2 * displayCamera.size * displayCamera.Aspect / Columns;
        for (var i = 0; i < Columns; i++)
        {
            posturePos[i] = new Vec2(size * (i - 1), -0.75f * displayCamera.size);
        }
    }

    public IEnumerator<Wait> ClearRT()
    {
        yield return Wait.Frame;
        BeginCollage();
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> Create(CharacterType character, VehicleType vehicle, int posture, int positionIndex)
    {
        var pp = PlaceDummy(character);
        yield return Wait.Frame;
        pp.Node.Active = true;
        var pose = GameDataManager.instance.GetPostureData(character, vehicle, posture)!;
        pp.SetPosture(pose);
        if (vehicle == VehicleType.None)
        {
            pp.Node.LocalPosition = posturePos[positionIndex] with { Y = 0 };
        }
        else
        {
            Seat(pp, Place($"Vehicle/{vehicle}").Get<Vehicle>(), pose, posturePos[positionIndex]);
        }

        yield return Wait.Frame;
        Empty();
        yield return Wait.Frame;
    }

    /// <summary>Seats the figure and centres the pair in its column.</summary>
    private static void Seat(PlayerPhysics pp, Vehicle vehicle, PostureData pose, Vec2 place)
    {
        pp.Node.SetParent(vehicle.Node);
        (pp.Node.LocalPosition3, pp.Node.LocalAngles, pp.Node.LocalScale) = (pose.position, pose.eulerAngles, pose.scale);
        var scale = vehicleScale.GetValueOrDefault(vehicle.type, 1);
        vehicle.Node.LocalScale = new Vec3(scale, scale, scale);

        // Both boxes are measured from the vehicle's origin, so that the column's place is not scaled with them.
        var frame = Rect.Around(vehicle.Node.Get<BoxShape>().Offset * scale, vehicle.size * scale);
        var rider = Rect.Around(pp.Node.LocalPosition * scale, Vec2.One * (2 * pp.playerSize * MathF.Abs(pp.Node.WorldScale.X)));
        var centre = (Vec2.Min(frame.Min, rider.Min) + Vec2.Max(frame.Max, rider.Max)) / 2;
        vehicle.Node.LocalPosition = place with { Y = 0 } - centre;
    }
}
