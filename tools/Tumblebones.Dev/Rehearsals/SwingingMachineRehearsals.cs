/*
 * Rehearses machines that turn, swing or tip, along with a lamp that throws the figure back. The
 * windmill and the wrecking ball serve as bases: the fan and the saw are copies of the mill under
 * another Template, and so keep its Mirror, which needs a RotaryObject on them too.
 */
namespace Tumblebones.Dev;

internal sealed class SwingingMachineRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals()
    {
        var mill = new Rehearsal("Windmill")
        {
            From = (-9, 5),
            Velocity = (22, 5),
            Hit = SceneObjectType.Windmill,
            Tasks = [MapTaskType.Windmill],
            Mirror = node => node.Get<RotaryObject>().isClockwise = false,
            Effect = range => range.Velocity.X > 35,
        };
        // No Mirror is given, so the ball and its Round variant have no mirrored run. Round
        // inherits the hit as well, and its rotation beyond 400 takes more than one full turn of
        // 360, which swinging to and fro does not reach.
        var wrecker = new Rehearsal("WreckingBall")
        {
            At = (0, 13.5f),
            From = (-2, 3),
            Velocity = (0, 5),
            Hit = SceneObjectType.WreckingBall,
            Effect = range => range.Velocity.X < -30,
        };
        return
        [
            new("AladdinLamp")
            {
                // Prepare runs in both runs and Mirror after it, so the lamp ends with toLeft true
                // in the plain run and false in the mirrored one.
                From = (-15, 6), Velocity = (24, 6), Hit = SceneObjectType.AladdinLamp, Tasks = [MapTaskType.AladdinLamp],
                Prepare = node => node.Get<AladdinLamp>().toLeft = true, Mirror = node => node.Get<AladdinLamp>().toLeft = false,
                Effect = range => range.Velocity.X < -30,
            },
            mill,
            mill with
            {
                Template = "Fan", From = (9, 4.5f), Velocity = (-22, 2), Hit = SceneObjectType.Fan, Tasks = [MapTaskType.Fan],
                Effect = range => range.Velocity.Y > 25,
            },
            mill with
            {
                Template = "Saw", At = (0, 3), From = (0, 11), Velocity = (0, -6), Hit = SceneObjectType.Saw,
                Tasks = [MapTaskType.Saw], Effect = range => range.Velocity.X < -10,
            },
            wrecker,
            wrecker with
            {
                Variant = "Round", From = (2, 3), Seconds = 10,
                Prepare = node => node.Get<WreckingBall>().mode = WreckingBall.Mode.Anticlockwise,
                Effect = range => range.Subject.Get<WreckingBall>().root.Rotation > 400,
            },
            new("Trapdoor")
            {
                At = (0, 8), From = (0, 15), Velocity = (0, -4), Scores = false,
                Effect = range => range.Position.Y < 4 && range.Subject["Shut"].Get<Collider>().Enabled,
            },
            new("PunchBag") { At = (0, 11), Scores = false, Effect = range => range.Subject["Bag"].Position.X > 1.5f },
        ];
    }
}
