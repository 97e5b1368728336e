namespace Tumblebones.Assets;

/// <summary>The boss, Baron von Boil, and the map piece that stages the fight.</summary>
internal static class BossTemplates
{
    private const float Stride = 14;
    private const float WeakPointRadius = 2.8f;

    private static readonly int[] Health = [1, 1, 2];

    /// <summary>Its origin is the start mark; the floor must be level for 35 to either side.</summary>
    [Template("Boss/Arena")]
    private static Node Arena() =>
        new Node("")
            .Child("Start")
            .Child("Left", mark => mark.At(-Stride, 0))
            .Child("Right", mark => mark.At(Stride, 0))
            .Child(BaronRig.Build())
            .Add<BossManager>((manager, root) =>
            {
                (manager.startTrans, manager.leftTrans, manager.rightTrans) = (root["Start"], root["Left"], root["Right"]);
                manager.boses = [Library.Template("Boss/Baron").Get<BossBase>()];
                manager.UI = Library.Template("UI/Boss/BossUI").Get<BossUI>();
                manager.standIn = root["Rig"];
            });

    /// <summary>Only the belly is solid, so that a figure on the floor is stepped over and never squeezed.</summary>
    [Template("Boss/Baron")]
    private static Node Baron() =>
        ObjectBuilding.Prop()
            .Kinematic()
            .SolidCircle(BaronRig.BellyRadius, y: BaronRig.BellyHeight)
            .Surface(friction: 0.1f, bounce: 0.3f)
            .Child(BaronRig.Build())
            .Child("WeakPoint", point => point
                .At(0, BaronRig.ButtonHeight).TriggerCircle(WeakPointRadius).Add<BossAttackedPoint>())
            .Child("Vent", vent => Blast(vent.At(0, BaronRig.ButtonHeight - 2), radius: 6))
            .With(root => Array.ForEach(BaronClips.LaserSpots, x => root.Child(Laser(x))))
            .Animate(BaronClips.Build)
            .Add<BossAnimationEvent>()
            .Add<BossAnimator>((parts, root) => parts.animators = [root.Get<Animator>()])
            .Add<BossBase>((boss, root) =>
            {
                boss.bossInfo = new BossInfo { info = [.. Enum.GetValues<BossState>().Select(form => Form(root, form))] };
                (boss.missile, boss.miss) = (Library.Template("SceneObject/Missile"), root.Part("Spout"));
            });

    private static BossStateInfo Form(Node root, BossState form) => new()
    {
        bossState = form,
        health = Health[(int)form],
        objs = [.. root.Tree().Where(node => node.Name == $"{form}")],
    };

    /// <summary>A beam from the nearer eye to a spot on the floor: first a thin warning, then the shot.</summary>
    private static Node Laser(int x)
    {
        var eye = new Vec2(MathF.Sign(x) * BaronRig.Eye.X - x, BaronRig.Eye.Y);
        return new Node($"Laser{x}")
            .At(x, 0)
            .Child("Warning", warning => Beam(warning, eye, Hue.Danger, 0.18f).Sprite("boss/target", BaronRig.Front).Hidden())
            .Child("Shot", shot => Blast(shot, radius: 4.5f)
                .Child("Glow", glow => Beam(glow, eye, Hue.Danger, 1.5f))
                .Child("Core", core => Beam(core, eye, Hue.Paper, 0.6f)));
    }

    private static Node Beam(Node node, Vec2 from, Colour colour, float width) =>
        node.Line(colour, width, from, Vec2.Zero).Set<LineView>(line => line.order = BaronRig.Front);

    private static Node Blast(Node node, float radius) => node
        .Add<BossLaser>((laser, root) =>
        {
            BombTemplates.Charge(laser, root);
            laser.explosionRadius = radius / 2;
        })
        .Hidden();
}
