/*
 * Builds the shooting, bombing and shouting acts that PostcardActs places beside the figure. Each
 * method returns a node named "Act" with its art, its clips and an animation component. Shots,
 * flashes and blasts start hidden, and either a clip shows them for part of its length or the
 * component receives them to control. Clip times are fractions of the clip, and clip paths are
 * node names, so moving or renaming a node means checking the clips as well.
 */
namespace Tumblebones.Assets;

/// <summary>The acts of the theme pages that shoot. They wear the real objects' art, but touch nothing.</summary>
internal static class PostcardWeapons
{
    /// <summary>
    /// Each entry is the last part of a sprite path. "bang" occurs twice, so the nodes are named by
    /// index and not by symbol.
    /// </summary>
    private static readonly string[] Symbols = ["bang", "hash", "star", "query", "swirl", "bang"];

    public static Node MachineGun()
    {
        // The bullets' range and speed suit units three times as large.
        const float scale = 3;
        // Bullets and turret divide their own scale by the same 3, which leaves them at 1.4 and
        // 1.15 on the page; only distances and speeds inside the act are enlarged.
        var act = new Node("Act").At(-5.5f, 0).Scaled(scale);
        for (var i = 0; i < 3; i++)
        {
            // Bullets hang on the act and not on the gun, so the swinging mount does not drag them
            // along in flight.
            act.Shown("Bullet", "objects/turret/bullet", build: bullet => bullet.Scaled(1.4f / scale).Hidden());
        }

        // The flash is visible for the first half of each 0.125 second shooting loop, and the
        // gun's two pictures alternate in the same loop.
        return act
            .Child("Turret", turret => turret
                .Scaled(1.15f / scale)
                .Sprite("objects/turret/gun-base")
                .Child("Mount", mount => mount.At(0, 2.6f).Turned(48).Shown("Gun", "objects/turret/gun-a", build: gun => gun
                    .Child("Muzzle", muzzle => muzzle.At(3.5f, 0))
                    .Child("Flash", flash => flash.At(4, 0).Sprite("fx/burst", tint: FxColours.Heat[0]).Hidden()))))
            .Animate(a => a
                .Loop("Idle", 2.2f).Swing("Turret/Mount", 3)
                .Loop("Shooting", 0.125f).While("Shooting").Blend(0)
                    .Frames("Turret/Mount/Gun", "objects/turret/gun-a", "objects/turret/gun-b")
                    .Show("Turret/Mount/Gun/Flash", 0, 0.5f))
            .Add<AnimationLaunchCenter>(gun =>
            {
                (gun.gun, gun.muzzle, gun.animator) = (act.Part("Gun"), act.Part("Muzzle"), act.Get<Animator>());
                // Looks at direct children only, and finds all three because they share the name
                // "Bullet".
                gun.bullets = [.. act.Children.Where(child => child.Name == "Bullet")];
            });
    }

    /// <summary>
    /// The beam is 8.4 long around 6.6, so it runs from 2.4 to 10.8 along the mount, between the
    /// glows at 2.9 and 11. With the mount at (-5.5, 2.7) turned by 33 degrees, the far glow lands
    /// near (3.7, 8.7), close to the figure that PostcardActs puts at (4, 9.3). Change the angle or
    /// the figure's place and the ray misses.
    /// </summary>
    public static Node RayGun() =>
        new Node("Act").At(-5.5f, 0)
            .Sprite("objects/laser/base")
            .Child("Mount", mount => mount.At(0, 2.7f).Turned(33)
                .Child("Ray", ray => ray
                    .Tint("Glow", Spot.Centre(6.6f, 0, 8.4f, 0.8f), Hue.Ice.WithAlpha(0.7f))
                    .Tint("Core", Spot.Centre(6.6f, 0, 8.4f, 0.3f), Colour.White)
                    .Hidden())
                .Shown("Gun", "objects/laser/gun")
                .Child("AtMuzzle", glow => glow.At(2.9f, 0).Fizz(1.2f).Hidden())
                .Child("AtFigure", glow => glow.At(11, 0).Fizz(2.2f).Glitter(2).Hidden()))
            .Animate(a => a
                .Loop("Idle", 2).Swing("Mount", 2)
                .Once("Recoil", 0.6f).On("Trigger").Then("Idle").Angle("Mount", 0, 22, -6, 0))
            .Add<AnimationOuterSpace>((act, root) =>
            {
                (act.animator, act.laser) = (root.Get<Animator>(), root.Part("Ray"));
                (act.launchFx1, act.launchFx2) = (root.Part("AtMuzzle"), root.Part("AtFigure"));
            });

    /// <summary>
    /// The clip alone runs this act; AnimationLaser is given no parts. In the 3 second loop the
    /// bolt appears at 0.3 (0.9 s) and travels 7.5 from its place at 3, reaching the blast at 10.5
    /// just as that shows, at 0.45 (1.35 s). The travel is linear for an even speed. The blast is
    /// turned by -30 to undo the mount's 30 and stand upright.
    /// </summary>
    public static Node LaserCannon() =>
        new Node("Act").At(-5.5f, 0)
            .Sprite("objects/turret/cannon-base")
            .Child("Mount", mount => mount.At(0, 2.6f).Turned(30)
                .Shown("Bolt", "objects/turret/bolt", 3, build: bolt => bolt.Hidden())
                .Shown("Gun", "objects/turret/cannon")
                .Child("Blast", blast => blast.At(10.5f, 0).Turned(-30).Explosion(2).Hidden()))
            .Animate(a => a.Loop("Fire", 3)
                .X("Mount/Gun", (0, 0), (0.3f, 0), (0.33f, -0.7f), (0.5f, 0), (1, 0))
                .X("Mount/Bolt", Curve.Linear((0, 0), (0.3f, 0), (0.45f, 7.5f), (1, 7.5f)))
                .Show("Mount/Bolt", 0.3f, 0.45f)
                .Show("Mount/Blast", 0.45f, 0.98f))
            .Add<AnimationLaser>();

    public static Node RocketRack()
    {
        // One entry makes one missile and one blast. The missiles start 1.5 apart, at heights 5.3,
        // 3.8 and 2.3.
        Vec2[] targets = [(7, 12), (7.5f, 6), (4, 2)];
        var act = new Node("Act").Shown("Dish", "objects/rocket/dish", -7.5f, 6.55f).Shown("Rack", "objects/rocket/rack", -6);
        foreach (var (i, target) in targets.Index())
        {
            // The blast is added before its missile, which looks it up by name.
            act.Child($"Target{i}", blast => blast.At(target).Explosion(2.2f).Brief().Hidden())
                .Shown("Missile", "objects/rocket/homing", -5.4f, 5.3f - 1.5f * i, missile => missile
                    .Add<AnimationMissile>(flight => flight.explosionFx = act[$"Target{i}"]));
        }

        return act.Add<AnimationRocketLauncher>(rack =>
        {
            (rack.speed, rack.missiles) = (10, [.. act.AllBelow<AnimationMissile>()]);
            // Derived from the missiles, so both arrays have the same length and order: target i
            // belongs to missile i.
            rack.targets = [.. rack.missiles.Select(missile => missile.explosionFx)];
        });
    }

    public static Node ClusterBomb()
    {
        // Fractions of the 3 second drop: the shell bursts after 1.05 seconds and the bomblets hit
        // after 1.8. Keep burst above 0.12, a key of the shell's fall, and below impact.
        const float burst = 0.35f;
        const float impact = 0.6f;
        float[] spread = [-4, 0, 4];
        // The act stands at 11.5 and the bomb 1.5 below it, at 10, so the blasts at -10 are on the
        // page's zero line.
        var bomb = new Node("Bomb").At(0, -1.5f)
            .Shown("Shell", "objects/bomber/cluster")
            .Child("Pop", pop => pop.At(0, -4).Puffs(2).Hidden());
        foreach (var (i, x) in spread.Index())
        {
            // Bomblets begin at -4, where the shell ends its fall and Pop goes off, so the change
            // from one to the other is seamless.
            bomb.Shown($"Bomblet{i}", "objects/bomber/bomblet", 0, -4, bomblet => bomblet.Hidden())
                .Child($"Blast{i}", blast => blast.At(x, -10).Explosion(2.2f).Hidden());
        }

        // The drop has its own animator on the bomb, apart from the plane's loop on the act, so
        // AnimationClusterBomb can be given the bomb by itself.
        bomb.Animate(a =>
        {
            a.Once("Drop", 3).Y("Shell", (0, 0), (0.12f, -0.5f), (burst, -4), (1, -4)).Hide("Shell", burst).Show("Pop", burst);
            foreach (var (i, x) in spread.Index())
            {
                // A bomblet moves sideways only between burst and impact; for x = -4 it slides
                // from 0 to -4. The height key at 1 comes after the bomblet is hidden, so it only
                // shapes the curve.
                a.X($"Bomblet{i}", Curve.Linear((0, 0), (burst, 0), (impact, x), (1, x)))
                    .Y($"Bomblet{i}", (0, 0), (burst, 0), (impact, -6.5f), (1, -12))
                    .Show($"Bomblet{i}", burst, impact)
                    .Show($"Blast{i}", impact);
            }
        });
        return new Node("Act").At(3, 11.5f)
            .Child(bomb)
            .Shown("Plane", "objects/bomber/plane", build: plane => plane
                .Scaled(0.8f)
                .Shown("Propeller", "objects/bomber/propeller", 5.5f))
            .Animate(a => a.Loop("Fly", 2).Bob("Plane", 0.2f).ScaleY("Plane/Propeller", 1, 0.2f, 1, 0.2f, 1, 0.2f, 1, 0.2f, 1))
            .Add<AnimationClusterBomb>(act => (act.clusterBomb, act.interval) = (bomb, 3.5f));
    }

    public static Node Loudspeaker()
    {
        var act = new Node("Act").Scaled(1.25f);
        foreach (var (i, symbol) in Symbols.Index())
        {
            // Symbols start 2.2 to either side at height 4, by the mouths of the two tilted horns.
            act.Shown($"Symbol{i}", $"objects/symbols/{symbol}", Side(i) * 2.2f, 4, shown => shown.Hidden());
        }

        return act
            .Child("Speaker", speaker => speaker
                .Shown("LeftHorn", "objects/symbols/horn", -1, 2.3f, horn => horn.Turned(125))
                .Shown("RightHorn", "objects/symbols/horn", 1, 2.3f, horn => horn.Turned(55))
                .Shown("Box", "objects/symbols/box"))
            .Animate(a =>
            {
                a.Loop("Idle", 1.8f).Squash("Speaker", 1, 1.03f, 1)
                    .Once("Rant", 3).On("Fire").Then("Idle")
                        .Squash("Speaker", 1, 0.85f, 1.1f, 0.85f, 1.1f, 0.85f, 1.1f, 0.9f, 1, 1);
                for (var i = 0; i < Symbols.Length; i++)
                {
                    // Starts are 0.1 apart and each flight lasts 0.4, so the last of six runs from
                    // 0.55 to 0.95. A seventh would end at 1.05, past the end of the clip.
                    var (from, to) = (0.05f + 0.1f * i, 0.45f + 0.1f * i);
                    // Later symbols fly less far out but higher. For i = 1 the flight runs from
                    // 0.15 to 0.55 and ends 4.5 to the right and 5.5 up. The way back to 0 happens
                    // while the symbol is hidden.
                    a.X($"Symbol{i}", Curve.Linear((0, 0), (from, 0), (to, Side(i) * (5 - 0.5f * i)), (1, 0)))
                        .Y($"Symbol{i}", Curve.Linear((0, 0), (from, 0), (to, 5 + 0.5f * i), (1, 0)))
                        .Show($"Symbol{i}", from, to);
                }
            })
            .Add<AnimationOuterSpace2>(rant => rant.sl = act.Get<Animator>());

        // Even indices go left and odd ones right. Start and flight both use it, so a symbol moves
        // away from its own horn.
        static int Side(int index) => index % 2 == 0 ? -1 : 1;
    }
}
