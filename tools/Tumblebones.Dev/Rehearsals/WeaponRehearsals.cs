/*
 * Rehearses weapons in four groups, which Rehearsals joins into one list. Launchers that fire at
 * the figure mostly go through HeadOn: it flies in from the right at -20, and must be moving right
 * faster than 5 after some hit has been recorded, so a mere bounce before that does not count. The
 * throwers and traps that need another approach or effect are written out in full.
 */
namespace Tumblebones.Dev;

internal sealed class WeaponRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals() => [.. Spears(), .. Guns(), .. Throwers(), .. Traps()];

    /// <summary>The figure flies at the weapon's front, and is driven back.</summary>
    private static Rehearsal HeadOn(string template, Vec2 from, SceneObjectType hit, params MapTaskType[] tasks) => new(template)
    {
        From = from,
        Velocity = (-20, 6),
        Hit = hit,
        Tasks = tasks,
        Effect = range => range.Hits.Count > 0 && range.Velocity.X > 5,
    };

    private static IEnumerable<Rehearsal> Spears()
    {
        // Both templates are turned through the SpearThrower they carry, so one entry serves for
        // the two.
        foreach (var template in (string[])["SpearLauncher", "ArcheryCar"])
        {
            yield return HeadOn(template, (26, 12), SceneObjectType.Spear, MapTaskType.Spear) with
            {
                Mirror = node => node.Get<SpearThrower>().toLeft = true,
            };
        }
    }

    /// <summary>
    /// The weapons are turned by different members: the first two share Turret and clear isRight,
    /// while the laser transmitter sets toLeft. The symbol launcher needs no turning, and its empty
    /// Mirror only asks for the second run.
    /// </summary>
    private static IEnumerable<Rehearsal> Guns() =>
    [
        HeadOn("GatlingMachineGun", (26, 9), SceneObjectType.GatlingMachineGun, MapTaskType.GatlingMachineGun) with
        {
            Mirror = node => node.Get<Turret>().isRight = false,
        },
        HeadOn("ExplosiveLaser", (32, 9), SceneObjectType.ExplosiveLaser, MapTaskType.ExplosiveLaser) with
        {
            Mirror = node => node.Get<Turret>().isRight = false,
        },
        HeadOn("LaserTransmitter", (36, 9), SceneObjectType.Laser, MapTaskType.ReflectiveLaser) with
        {
            Mirror = node => node.Get<LaserTransmitter>().toLeft = true,
        },
        HeadOn("SymbolLauncher", (17, 9), SceneObjectType.Symbol, MapTaskType.Symbol) with { Mirror = _ => { } },
    ];

    /// <summary>
    /// Arcade passes no task, so its list is empty and only the hit, the points and the push are
    /// checked. The cactus has to slow a figure thrown at 22 to below 12. The volcano ignores the
    /// figure and wants the full number of active fireballs on one frame.
    /// </summary>
    private static IEnumerable<Rehearsal> Throwers() =>
    [
        HeadOn("Arcade", (28, 3.5f), SceneObjectType.Hadoken) with { Mirror = node => node.Get<Arcade>().toLeft = true },
        new("Cactus")
        {
            From = (-15, 7), Mirror = node => node.SetScaleX(false),
            Hit = SceneObjectType.Cactus, Tasks = [MapTaskType.CactusThorn],
            Effect = range => range.Fractures > 0 && range.Velocity.X < 12,
        },
        new("Cloud")
        {
            At = (0, 16), From = (-10, 9), Hit = SceneObjectType.Cloud, Tasks = [MapTaskType.Lighting],
            Effect = range => range.Velocity.Length > 35,
        },
        new("Boomerang")
        {
            At = (0, 9), From = (18, 11), Velocity = (-20, 4), Mirror = node => node.SetScaleX(false),
            Hit = SceneObjectType.Boomerang, Tasks = [MapTaskType.BoomerangCount], Effect = range => range.Velocity.X > 20,
        },

        // Where the fireballs fall is chance.
        new("Volcano")
        {
            From = (-12, 3), Velocity = (0, 12), Scores = false,
            Effect = range => range.Subject.AllBelow<Fireball>(includeInactive: false).Count == Volcano.FireballNumber,
        },
    ];

    /// <summary>
    /// The traps are met with the default throw to the right or by a scooter, and give no Mirror,
    /// so they have no mirrored run.
    /// </summary>
    private static IEnumerable<Rehearsal> Traps()
    {
        var stamp = new Rehearsal("DinosaurFoot")
        {
            From = (-12, 6),
            Hit = SceneObjectType.DinosaurFoot,
            Tasks = [MapTaskType.DinosaurFoot],
            Effect = range => range.Fractures > 0,
        };
        yield return stamp;
        yield return stamp with { Variant = "Ridden", From = (-24, 0), Vehicle = VehicleType.Scooter };

        // The throw rises at only 2, so an upward speed above 8 must come from the spike.
        var spike = new Rehearsal("Spike")
        {
            From = (-10, 7),
            Hit = SceneObjectType.Spike,
            Effect = range => range.Fractures > 0 && range.Velocity.Y > 8,
        };
        yield return spike;
        // The spike hangs at 20 and is set to fall. Wanting a fracture and a fast drop while the
        // figure is still above 6 rules out an injury from simply landing on the floor.
        yield return spike with
        {
            Variant = "Falling",
            At = (0, 20),
            From = (-10, 15),
            Prepare = node => node.Get<Spike>().isFall = true,
            Effect = range => range.Fractures > 0 && range.Velocity.Y < -20 && range.Position.Y > 6,
        };
    }
}
