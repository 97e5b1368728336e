namespace Tumblebones.Game;

/// <summary>A bomb that floats where it was placed.</summary>
public sealed class ExplosionBalloon : Bomb
{
    public override SceneObjectType type => SceneObjectType.ExplosionBalloon;

    public override void Activate()
    {
        base.Activate();
        rigid.Kind = BodyKind.Static;
    }
}
