/*
 * Supplies rehearsals for things that break, fall or get collected when struck. Two base records,
 * the crate and the pane, are also copied with `with`, and the other entries stand alone. Many
 * Effects pair a change in a named child or component with a position, so renaming a child node
 * means changing the string here too.
 */
namespace Tumblebones.Dev;

internal sealed class BreakableRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals()
    {
        // Position.X > 2 demands that the figure, starting at -7, carries on past the crate and
        // does not stop against it. The ridden copy keeps this Effect and the Velocity.
        var crate = new Rehearsal("WoodenBox")
        {
            From = (-7, 3.2f),
            Velocity = (26, 0),
            Hit = SceneObjectType.WoodenBox,
            Tasks = [MapTaskType.WoodenBox],
            Effect = range => !range.Subject["Box"].Active && range.Position.X > 2,
        };
        // Breakage is read from the SpriteView being disabled, not from the node being inactive.
        // WoodStrip shares this Effect and so needs a SpriteView on its root.
        var pane = new Rehearsal("Glass")
        {
            At = (0, 3.5f),
            Hit = SceneObjectType.Glass,
            Effect = range => !range.Subject.Get<SpriteView>().Enabled && range.Position.X > 3,
        };
        // Garbage passes once can and lid are more than 3.5 apart: offsets of (3, 4) give 5 and
        // pass, (2, 2) give about 2.8 and fail. The star's id of 1 goes with the task Star_2, so
        // change them together. GreatRock compares Alpha with exactly 1, so a half-finished fade
        // fails.
        return
        [
            crate,
            crate with { Variant = "Ridden", Vehicle = VehicleType.Motorcycle, From = (-30, 0) },
            pane,
            pane with { Template = "WoodStrip", Hit = SceneObjectType.WoodStrip },
            new("Flowerpot")
            {
                From = (-8, 3.2f), Velocity = (36, 0), Hit = SceneObjectType.Flowerpot, Tasks = [MapTaskType.Flowerpot],
                Effect = range => !range.Subject["Leaves"].Active && range.Subject.Position.X > 2,
            },
            new("Garbage")
            {
                From = (-7, 3.2f), Hit = SceneObjectType.Garbage, Tasks = [MapTaskType.Garbage],
                Effect = range => Vec2.Distance(range.Subject["Can"].Position, range.Subject["Lid"].Position) > 3.5f,
            },
            new("StreetLamp")
            {
                From = (-6, 8), Hit = SceneObjectType.StreetLamp, Mirror = node => node.Get<StreetLamp>().toRight = false,
                Effect = range => !range.Subject["Light"].Active && range.Position.X > 4,
            },
            new("Sun")
            {
                At = (0, 14), From = (-15, 4), Velocity = (20, 4), Hit = SceneObjectType.Sun,
                Effect = range => range.Subject.Position.Y < 6 && range.Subject["Fright"].Active,
            },
            new("Star")
            {
                At = (0, 4), Scores = false, Prepare = node => node.Get<Star>().id = 1, Tasks = [MapTaskType.Star_2],
                Effect = range => !range.Subject["Star"].Active,
            },
            new("GreatRock")
            {
                At = (0, 15), From = (-17, 4), Velocity = (20, 4), Scores = false,
                Effect = range => range.Subject["Rock"].Position.Y < 6 && range.Subject["Hollow"].Get<SpriteView>().Alpha == 1,
            },
        ];
    }
}
