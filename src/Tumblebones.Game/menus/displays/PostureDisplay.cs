using static Tumblebones.Game.CharacterUICommon;

namespace Tumblebones.Game;

/// <summary>Draws the postures of the screen's choice into the cells of one picture, a frame for each.</summary>
public sealed class PostureDisplay : DisplayBase
{
    public const int Columns = 3;

    public void Display()
    {
        Close();
        Run(DrawAtlas(PlaceDummy(curCharacterType), curCharacterType, curVehicleType));
    }

    private Vec2 PosturePos(int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        return new Vec2(column - 1, 1 - row) * (2 * displayCamera.size / Columns);
    }

    private IEnumerator<Wait> DrawAtlas(PlayerPhysics pp, CharacterType character, VehicleType vehicle)
    {
        BeginCollage();
        yield return Wait.EndOfFrame;
        pp.Node.Active = true;
        for (var i = 0; i < PostureConfig.PosturesPerVehicle; i++)
        {
            var posture = GameDataManager.instance.GetPostureData(character, vehicle, i)!;
            pp.SetPosture(posture);
            pp.Node.LocalPosition = PosturePos(i);
            (pp.Node.LocalAngles, pp.Node.LocalScale) = (posture.eulerAngles, posture.scale);
            yield return Wait.EndOfFrame;
        }

        // Drawn over and over, the last posture would lose its smooth edges.
        Close();
    }
}
