/*
 * Rehearses ways through: a doorway that must put the figure out near its raised exit, still
 * moving right, and a secret path that must let it pass.
 */
namespace Tumblebones.Dev;

internal sealed class PassageRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals()
    {
        var portal = new Rehearsal("Doorway")
        {
            At = (0, 3.5f),
            Prepare = node => node.Get<Doorway>().exit.Position = (6, 14),
            Hit = SceneObjectType.Doorway,
            Tasks = [MapTaskType.Doorway],
            Effect = range => range.Position.Y > 12 && range.Velocity.X > 10 && !range.Player.isConnecting,
        };
        yield return portal;
        yield return portal with { Variant = "Ridden", From = (-24, 0), Vehicle = VehicleType.Scooter };
        // The empty Mirror changes nothing on the object but still asks for a mirrored run.
        yield return new Rehearsal("SecretPath")
        {
            From = (-14, 3.5f),
            Velocity = (30, 5),
            Mirror = _ => { },
            Scores = false,
            Effect = range => range.Position.X > 9,
        };
    }
}
