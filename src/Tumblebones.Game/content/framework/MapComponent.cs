namespace Tumblebones.Game;

/// <summary>Anything that acts on a map: a scene object, a piece of a built-in map, a projectile.</summary>
public abstract class MapComponent : Component
{
    public Node trans => Node;

    protected static GameplayManager Round => GameplayManager.instance;
    protected static PlayerPhysics Player => Round.playerPhysics;

    protected void PlaySound(SoundItem? sound) => PlaySound(sound, Node.Position);

    protected static void PlaySound(SoundItem? sound, Vec2 place) => AudioManager.instance.PlaySoundAtPosition(sound, place);
}
