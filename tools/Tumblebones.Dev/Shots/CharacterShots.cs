/*
 * Makes one sheet of the cast and then one per role, in which the role goes through every entry of
 * Looks. An entry pairs a label with an action on a spawned player, so a new look needs only a new
 * entry. Sheet boots the empty scene before it asks for the pictures, and the spawning happens as
 * they are enumerated.
 */
namespace Tumblebones.Dev;

/// <summary>The whole cast, and for each character its faces, injuries, soot and broken bones.</summary>
public sealed class CharacterShots : IShotSet
{
    private const int Width = 316;
    private const int Height = 440;
    private const int Columns = 5;

    /// <summary>
    /// Enum.GetValues sorts by value, so Skip(1) leaves out the State with the lowest value.
    /// </summary>
    private static readonly (string Label, Action<Node> Show)[] Looks =
    [
        .. Enum.GetValues<ExpressionType>()
            .Select(face => Look($"{face}", player => player.Get<PlayerAppearance>().ShowExpression(face))),
        Look("Charred", player => player.Get<PlayerAppearance>().ShowExplosion(1)),
        .. Enum.GetValues<State>().Skip(1)
            .Select(state => Look($"{state}", player => player.FindBelow<PlayerStateMar>()!.ChangeState(state))),
        Look("Broken", player => player.AllBelow<PlayerBodyPatr>().ForEach(part => part.ShowFractureBone(1))),
    ];

    public IEnumerable<Shot> Shots() => Cast.Roles
        .Select(role => Sheet($"character/{role.Type}", () => Looks.Select(look => (look.Label, Wearing(role, look.Show)))))
        .Prepend(Sheet("character/cast", () => Cast.Roles.Select(role => ($"{role.Type}", OnDisplay(role)))));

    private static (string, Action<Node>) Look(string label, Action<Node> show) => (label, show);

    private static Shot Sheet(string name, Func<IEnumerable<(string, Picture)>> pictures) => new(name, driver =>
    {
        driver.BootIntoEmptyScene();
        return ContactSheet.Of(pictures(), Columns);
    });

    private static Picture Wearing(Role role, Action<Node> show)
    {
        // A fresh player for each look keeps the injuries and soot of one picture out of the next.
        var player = Stage.Spawn($"Character/{role.Type}");
        player.Get<PlayerPhysics>().SetPosture(new Pose()
            .Arms(-60, 60, Limbs.Near).Arms(80, 40, Limbs.Far)
            .Legs(-20, -50, 0, Limbs.Near).Legs(55, -60, 0, Limbs.Far).ToData());
        show(player);
        return Photography.Portrait(player, Width, Height);
    }

    private static Picture OnDisplay(Role role)
    {
        var display = Stage.Spawn($"Display/{role.Type}_Display");
        display.Get<Animator>().Play("Idle", 0.2f);
        return Photography.Portrait(display, Width, Height);
    }
}
