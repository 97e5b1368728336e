/*
 * Builds the scene that the figure tests share. The constructor adds the camera, a map and the
 * solid blocks first, since the round then creates its objects in them. A test calls Stand to
 * place a figure and then Jump to launch it.
 */
namespace Tumblebones.Tests.Characters;

/// <summary>A bare walled yard with its floor at height 0, in which the shipped characters jump.</summary>
public abstract class FigureTest : GameTest
{
    protected const float HalfWidth = 150;

    protected FigureTest()
    {
        Stage.Spawn("Round/GameCamera");
        Stage.Add(new Node("Yard")
            .Child("Low", corner => corner.At(-HalfWidth, -10)).Child("High", corner => corner.At(HalfWidth, 100)).Child("Start")
            .Add<Map>((map, yard) =>
            {
                (map.leftBottom, map.rightTop, map.bgm) = (yard["Low"], yard["High"], new SoundItem("music/city"));
                map.characterPosTrans = map.vehiclePosTrans = yard["Start"];
            }));
        // Positions are centres: a floor 10 high at -5 has its top at 0, and the walls' inner
        // faces lie at -145 and 145.
        Block(0, -5, 2 * HalfWidth, 10);
        Block(-HalfWidth, 100, 10, 200);
        Block(HalfWidth, 100, 10, 200);
        Round.CreateGameplayObjects();
    }

    protected static PlayerPhysics Player => Round.playerPhysics;
    protected static Vec2 Place => Player.Node.Position;

    protected static Node Block(float x, float y, float width, float height) => Stage.Add(new Node("Block")
        .At(x, y).Tagged(Definition.groundTag).OnLayer(Definition.groundLayer).Solid(width, height));

    protected void Stand(CharacterType type = CharacterType.Programmer, float facing = 1, float height = 0)
    {
        // Cleared here so that the wait in Jump cannot be met by an earlier jump.
        Round.isActiva = false;
        // A facing of -1 mirrors the start point, and the figure with it.
        Round.map.characterPosTrans.At(0, height).Scaled(facing, 1);
        Round.SetPosture(type, VehicleType.None, 0, true, true);
        Driver.Step(4);
    }

    protected void Jump(float charge = 1)
    {
        // Crouches for 0.4 seconds, releases with the given charge, and returns once the figure
        // has been launched.
        Round.jumpAnimation.StartCopy();
        Driver.Play(0.4f);
        Round.jumpAnimation.StopCopy(charge);
        Driver.WaitUntil(() => Round.isActiva);
    }
}
