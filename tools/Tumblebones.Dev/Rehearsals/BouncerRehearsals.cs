/*
 * Supplies rehearsals for things that throw, bounce or tip what hits them. Five base records are
 * built first, and the returned list mixes them with copies made by `with` and with entries that
 * stand alone. A copy keeps each value it does not name, so editing a base also changes its
 * copies.
 */
namespace Tumblebones.Dev;

internal sealed class BouncerRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals()
    {
        // The empty Mirror is not the same as null, which the Middle copy sets. The property
        // pattern needs both speeds at once: (30, 20) fails because Y must exceed 22.
        var glove = new Rehearsal("BoxGlove")
        {
            From = (-8, 5),
            Mirror = _ => { },
            Hit = SceneObjectType.BoxGlove,
            Tasks = [MapTaskType.BoxGlove],
            Effect = range => range.Velocity is { X: > 25, Y: > 22 },
        };
        // The height alone is not enough: the Gate child must also have risen above 0.3 in its
        // parent's space. The ridden copy drops both conditions but keeps the Velocity set here.
        var gate = new Rehearsal("Torii")
        {
            From = (-21, 5),
            Velocity = (30, 7),
            Hit = SceneObjectType.Torii,
            Tasks = [MapTaskType.Torii],
            Effect = range => range.Position.Y > 15 && range.Subject["Shaft/Gate"].LocalPosition.Y > 0.3f,
        };
        // No Hit is named here, so the copies have none either. Copies that cannot use the scale
        // flip must set Mirror to null themselves, as Turned does.
        var flipper = new Rehearsal("Baffle")
        {
            At = (0, 5),
            From = (5, 13),
            Velocity = (0, -8),
            Scores = false,
            Tasks = [MapTaskType.Baffle],
            Mirror = node => node.SetScaleX(false),
            Effect = range => range.Velocity.Y > 25,
        };
        // Both the figure and the launcher's ball must be high up, so a figure that bounces
        // without the ball leaving does not pass.
        var ball = new Rehearsal("SteelBallLauncher")
        {
            From = (0, 13),
            Velocity = (0, -5),
            Scores = false,
            Tasks = [MapTaskType.SteelBall],
            Effect = range => range.Position.Y > 25 && range.Subject[SteelBallLauncher.BallName].Position.Y > 15,
        };
        // Mirror looks up a ReboundObject on the node, so a template put in by a copy, such as
        // ReboundWall, must carry that component as well.
        var bumper = new Rehearsal("ReboundObject")
        {
            At = (0, 4),
            Hit = SceneObjectType.ReboundObject,
            Tasks = [MapTaskType.ReboundObject],
            Mirror = node => node.Get<ReboundObject>().toLeft = true,
            Effect = range => range.Velocity.X < -20,
        };
        // Template and Variant together tell the entries apart, so a new copy needs a pair not yet
        // in the list. An Effect of `_ => true` accepts any outcome and leaves the inherited Hit
        // and Tasks as the entry's expectations. In the ridden BaffleLeft, Up.X is multiplied by
        // Facing: -0.3 passes when Facing is -1 and fails when it is 1.
        return
        [
            glove,
            glove with
            {
                Variant = "Middle", Mirror = null, From = (0, 11), Velocity = (0, -8),
                Prepare = node => node.Get<BoxGlove>().direction = BoxGlove.Direction.Middle,
                Effect = range => range.Position.Y > 18,
            },
            glove with
            {
                Variant = "Ridden", Vehicle = VehicleType.Motorcycle, From = (-30, 0), At = (0, -1), Effect = _ => true,
            },
            gate,
            gate with { Variant = "Ridden", Vehicle = VehicleType.Motorcycle, From = (-30, 0), Effect = _ => true },
            new("Cannon")
            {
                From = (-11, 14), Velocity = (14, -3), Hit = SceneObjectType.Cannon, Tasks = [MapTaskType.Cannon], Seconds = 9,
                Mirror = node => node.Get<Cannon>().toLeft = true, Effect = range => range.Position is { X: > 20, Y: > 20 },
            },
            new("BalancePlate")
            {
                At = (0, 1.8f), From = (5, 16), Velocity = (0, 0), Scores = false,
                Effect = range => range.Velocity.Y > 12 && range.Subject.Get<Body>().Rotation > 0,
            },
            new("BalancePlate")
            {
                Variant = "Ridden", At = (0, 1.8f), From = (1, 12), Vehicle = VehicleType.ShoppingCart, Scores = false,
                Effect = range => range.Vehicle!.isCrushed && range.Velocity.Y > 20,
            },
            bumper,
            bumper with
            {
                Variant = "Ridden", At = (0, 2), Vehicle = VehicleType.Motorcycle, From = (-30, 0), Effect = _ => true,
            },
            bumper with
            {
                Template = "ReboundWall", At = (0, 9), From = (-7, 5), Velocity = (20, 16),
                Effect = range => range.Velocity is { X: < -15, Y: > 15 },
            },
            flipper,
            flipper with { Variant = "Turned", Mirror = null, Prepare = node => node.LocalAngle = -10 },
            flipper with
            {
                Template = "BaffleLeft", Variant = "Ridden", At = (0, 1.5f), From = (-24, 0), Vehicle = VehicleType.ShoppingCart,
                Tasks = [], Effect = range => range.Vehicle!.rigid.Velocity.Y > 12 && range.Subject.Up.X * range.Facing > 0.2f,
            },
            flipper with { Template = "BaffleLeft", From = (-5, 13), Mirror = null },
            ball,
        ];
    }
}
