/*
 * Picks and builds the little scene on a theme's page. Stage puts the tumbling figure and the act
 * for that theme on the page; the shooting acts come from PostcardWeapons, the others from the
 * methods below. An act is a node named "Act" whose animation component is given the nodes or
 * speeds it works with. Under water the figure becomes part of the act itself, because the act
 * moves it.
 */
namespace Tumblebones.Assets;

/// <summary>Which act plays on each theme's page, and where the figure tumbles in it.</summary>
internal static class PostcardActs
{
    /// <summary>World units to one of the units in which creatures roam a page.</summary>
    private const float RoamingScale = 1 / 17f;
    private const int Sardines = 7;

    /// <summary>
    /// Returns the page it was given, with the children added. Themes without an arm of their own
    /// get the figure alone, so a new theme works before it has an act.
    /// </summary>
    public static Node Stage(Node page, MapType theme, Node figure) => theme switch
    {
        MapType.Forest => page.Child(figure.At(0.5f, 8).Turned(-35)).Child(Boomerang()),
        MapType.Port => page.Child(figure.At(0, 10.5f).Turned(70)).Child(FanAndRams()),
        MapType.LaunchCenter => page.Child(figure.At(4.5f, 9).Turned(-60)).Child(PostcardWeapons.MachineGun()),
        MapType.Underwater or MapType.Underwater2 => page.Child(Shoal(figure)),
        MapType.OuterSpace => page.Child(figure.At(4, 9.3f).Turned(-100)).Child(PostcardWeapons.RayGun()),
        MapType.Arab2 => page.Child(Scarab()).Child(figure.At(-3.5f, 9.5f).Turned(40)),
        MapType.Forest2 => page.Child(Dinosaur()).Child(figure.At(-4.3f, 8).Turned(55)),
        MapType.Port2 => page.Child(figure.At(-4, 8.5f).Turned(50)).Child(PostcardWeapons.ClusterBomb()),
        MapType.IndustrialCity2 => page.Child(figure.At(4.5f, 9).Turned(-70)).Child(PostcardWeapons.LaserCannon()),
        MapType.LaunchCenter2 => page.Child(figure.At(4, 9.5f).Turned(-55)).Child(PostcardWeapons.RocketRack()),
        MapType.OuterSpace2 => page.Child(figure.At(-0.5f, 10.5f).Turned(110)).Child(PostcardWeapons.Loudspeaker()),
        _ => page.Child(figure.At(-2.5f, 9).Turned(-50)),
    };

    /// <summary>
    /// The two curves form a closed loop: Out ends at (6.5, 11), where Back begins, and Back ends
    /// at (-7, 2), where Out began. Move a shared end in both, or the boomerang jumps.
    /// </summary>
    private static Node Boomerang() =>
        new Node("Act")
            .Child(Curve("Out", (-7, 2), (2, 0), (10, 4), (6.5f, 11)))
            .Child(Curve("Back", (6.5f, 11), (2, 15), (-11, 13), (-7, 2)))
            .Shown("Boomerang", "objects/boomerang/body")
            .Add<AnimationForest>((act, root) =>
            {
                act.boomerang = root["Boomerang"];
                (act.vb1, act.vb2) = (root["Out"].Get<VisualBezier>(), root["Back"].Get<VisualBezier>());
            });

    /// <summary>
    /// Needs four points, in the order start, two controls, end. Fewer would fail on the index, and
    /// extra ones would be ignored.
    /// </summary>
    private static Node Curve(string name, params Vec2[] points) =>
        MapScenes.Group(name, points.Select(point => new Node("Point").At(point))).Add<VisualBezier>((curve, root) =>
            (curve.p0, curve.p1, curve.p2, curve.p3) = (root.Children[0], root.Children[1], root.Children[2], root.Children[3]));

    /// <summary>
    /// Only the blades and the two rams are handed to the act, so the stand and the sleeves stay
    /// put. The rams start at different heights, 2.6 and -1.5.
    /// </summary>
    private static Node FanAndRams() =>
        new Node("Act")
            .Child("Fan", fan => fan.Scaled(0.8f)
                .Shown("Blades", "objects/windmill/fan-blades", y: 4.5f)
                .Shown("Stand", "objects/windmill/fan-stand"))
            .Shown("Left", "menus/ram", -6, 2.6f)
            .Shown("Right", "menus/ram", 6, -1.5f)
            .Shown("LeftSleeve", "menus/ram-sleeve", -6)
            .Shown("RightSleeve", "menus/ram-sleeve", 6)
            .Add<AnimationPort>((act, root) =>
                (act.fan, act.column1, act.column2) = (root["Fan/Blades"], root["Left"], root["Right"]));

    /// <summary>
    /// Children live in units 17 times smaller than the page's, so they must be scaled up again to
    /// be seen at normal size.
    /// </summary>
    private static Node Roaming() => new Node("Act").At(0, 7.5f).Scaled(RoamingScale);

    /// <summary>
    /// Uses half the usual roaming unit, 1/34. The bug's scale of 2 / RoamingScale = 34 cancels
    /// that, so it is drawn at its own size, while its speed of 70 amounts to 70 / 34, about 2 page
    /// units.
    /// </summary>
    private static Node Scarab() =>
        Roaming().At(4, 4.5f).Scaled(RoamingScale / 2).Child("Scarab", bug => bug
            .Scaled(2 / RoamingScale)
            .Shown("Legs", "menus/scarab-legs")
            .Shown("Shell", "menus/scarab")
            .Animate(a => a.Loop("Idle", 1).Loop("Walk", 0.25f).While("Walk").Swing("Legs", 11).Swing("Shell", -2))
            .Add<AnimationGoldenBug>(act => (act.animator, act.speed, act.turningSpeed) = (bug.Get<Animator>(), 70, 0.15f)));

    private static Node Shoal(Node figure)
    {
        // In page units the origin lies 190 / 17, about 11.2, below the act's centre at 7.5, which
        // puts it roughly 3.7 under the page's zero line.
        var water = Roaming().Child("Origin", origin => origin.At(-10, -190));
        for (var i = 0; i < Sardines; i++)
        {
            // The fish share one name and are later collected by component. The scale of 1.2 * 17
            // = 20.4 leaves them 1.2 times their size on the page.
            water.Shown("Sardine", "objects/creatures/sardine/body", build: fish => fish.Scaled(1.2f / RoamingScale).Hidden()
                .Add<AnimationSardine>(act => (act.smi, act.speed, act.turningSpeed) = (fish.Get<SpriteView>(), 60, 0.12f)));
        }

        // The order matters: AnimationCharacter goes onto the figure first, and
        // AnimationUnderwater then reads it back from there.
        return water
            .Child(figure.Scaled(1 / RoamingScale)
                .Add<AnimationCharacter>(act => (act.origin, act.speed) = (water["Origin"], 79)))
            .Add<AnimationUnderwater>(act =>
                (act.sardines, act.character) = ([.. water.AllBelow<AnimationSardine>()], figure.Get<AnimationCharacter>()));
    }

    private static Node Dinosaur()
    {
        // Taken from the act's own constants, so the clip and the code that drives it cannot drift
        // apart.
        const float seconds = AnimationDinosaurFoot.FallSeconds + AnimationDinosaurFoot.StandingSeconds;
        // Clip keys are fractions of the whole length: a fall of 1 second and a stand of 3 would
        // give 0.25. The foot drops from 19 to 0 by then, rests until 0.93 and is back up at 1, so
        // landing has to stay below 0.93.
        const float landing = AnimationDinosaurFoot.FallSeconds / seconds;
        return new Node("Act").At(4, 0)
            .Child("Foot", foot => foot
                .Shown("Leg", "objects/dinosaur/foot", build: leg => leg.Scaled(0.85f))
                .Animate(a => a.Once("Stamp", seconds).Y("Leg", (0, 19), (landing, 0), (0.93f, 0), (1, 19))))
            .Child("Dust", dust => dust.At(0, 0.5f).Puffs(5, count: 16).Stars(5).Hidden())
            .Add<AnimationDinosaurFoot>((act, root) => (act.animator, act.fx) = (root["Foot"].Get<Animator>(), root["Dust"]));
    }
}
