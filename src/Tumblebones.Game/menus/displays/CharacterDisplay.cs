/*
 * Builds the preview from the shared choice: Display closes the last one, then places either a
 * figure on foot or a character seated on a vehicle, and turns the camera on. On foot, a routine
 * zooms the camera to its frame; seated, the frame is set at once. Both paths end by putting the
 * shadow under what was placed.
 */
using static Tumblebones.Game.CharacterUICommon;

namespace Tumblebones.Game;

/// <summary>Shows the character screen's choice, on foot or on its vehicle.</summary>
public sealed class CharacterDisplay : DisplayBase
{
    private const float SolesBelowRoot = 2.75f;
    private const float FigureShadowWidth = 5;
    private const float ShadowDepth = 50;

    public SpriteView shadow = null!;

    /// <summary>The size from which the camera zooms out on a figure on foot.</summary>
    public float displayCharZoom = 5;

    public float zoomSpeed = 5;

    public Node? player { get => field.OrNull(); private set; }
    public Vehicle? vehicle { get => field.OrNull(); private set; }

    public void Display()
    {
        Close();
        if (curVehicleType == VehicleType.None)
        {
            ShowOnFoot();
        }
        else
        {
            ShowSeated();
        }

        displayCamera.Node.Active = true;
    }

    private void ShowOnFoot()
    {
        (player, vehicle) = (Place($"Display/{curCharacterType}_Display"), null);
        Run(Zoom(DisplayCameraData.Of(curCharacterType)));
        PlaceShadow(player.Position + Vec2.Down * SolesBelowRoot, FigureShadowWidth);
    }

    private void ShowSeated()
    {
        player = Place($"Character/{curCharacterType}");
        var ride = vehicle = Place($"Vehicle/{curVehicleType}").Get<Vehicle>();
        // The seat depends on character, vehicle and posture together, so data must exist for the
        // combination.
        var posture = GameDataManager.instance.GetPostureData(curCharacterType, curVehicleType, curPosture)!;
        player.Get<PlayerPhysics>().ConnectVehicle(posture, ride);
        (displayCamera.size, displayCamera.Node.LocalPosition3) = DisplayCameraData.Of(curVehicleType);
        // The shadow reaches past the vehicle: a size.X of 3 gives a width of 8.
        PlaceShadow(ride.Node.Position, 2 * ride.size.X + 2);
    }

    private void PlaceShadow(Vec2 position, float width)
    {
        shadow.Node.Position3 = new Vec3(position.X, position.Y, ShadowDepth);
        // Changes the width alone; the height stays as set on the sprite.
        shadow.Size = shadow.Size with { X = width };
    }

    private IEnumerator<Wait> Zoom(DisplayCameraData frame)
    {
        (displayCamera.size, displayCamera.Node.LocalPosition3) = (displayCharZoom, frame.position);
        // The exact comparison ends the loop because MoveTowards stops on its target instead of
        // passing it. The zoom speed must be above zero: at 5 per second, going from 5 to 7 takes
        // 0.4 seconds.
        while (displayCamera.size != frame.zoom)
        {
            displayCamera.size = Maths.MoveTowards(displayCamera.size, frame.zoom, zoomSpeed * Clock.Delta);
            yield return Wait.Frame;
        }
    }
}
