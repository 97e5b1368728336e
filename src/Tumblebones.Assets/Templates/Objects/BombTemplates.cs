using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The bomb and its kin.</summary>
internal static class BombTemplates
{
    // With a limb's mass on top, a touch at about speed 6 sets it off, and a shove at a walk does not.
    private const float Mass = 16;

    [Placeable("Bomb", ObjectMenu.Explosives)]
    private static Node Bomb() =>
        Prop()
            .Sprite("bomb/body")
            .Dynamic(Mass, PropGravity)
            .Solid(1.8f, 2.1f)
            .Child("Spark", spark => spark.At(0.98f, 1.56f).Sprite("bomb/spark", order: 1))
            .Animate(a => a.Loop("Burning", 0.3f).Scale("Spark", 1, 1.3f, 0.85f, 1).Swing("Spark", 20))
            .As<Bomb>(Charge, Rect.Around(Vec2.Zero, (2.1f, 2.1f)));

    [Placeable("ExplosionBalloon", ObjectMenu.Explosives)]
    private static Node ExplosionBalloon() =>
        Prop()
            .Dynamic(Mass)
            .Solid(2.1f, 2.5f, y: 0.1f)
            .Child("Balloon", balloon => balloon.Sprite("bomb/balloon"))
            .Animate(a => a.Loop("Floating", 2.4f).Bob("Balloon", 0.12f).Swing("Balloon", 4))
            .As<ExplosionBalloon>(Charge);

    private static void Charge(Bomb bomb, Node root)
    {
        bomb.force = 1;
        bomb.effect = Library.Template("Fx/Blast");
    }
}
