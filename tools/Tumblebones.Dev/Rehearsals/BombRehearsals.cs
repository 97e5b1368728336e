/*
 * Declares the rehearsals for things that explode, each with an Effect that tests the range.
 */
namespace Tumblebones.Dev;

internal sealed class BombRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals() =>
    [
        new("Bomb")
        {
            // Speed counts in whatever direction here, while the balloon's Effect wants more than
            // 20 leftwards.
            At = (0, 1.06f), Hit = SceneObjectType.Bomb, Tasks = [MapTaskType.Bmob, MapTaskType.DetonateBmob],
            Effect = range => range.Velocity.Length > 45 && !range.Subject.Active,
        },
        new("ExplosionBalloon")
        {
            At = (0, 12), From = (-8, 13), Hit = SceneObjectType.ExplosionBalloon, Tasks = [MapTaskType.ExplosionBalloon],
            Effect = range => range.Velocity.X < -20,
        },
    ];
}
