namespace Tumblebones.Game;

/// <summary>The built-in sounds.</summary>
public enum SoundType
{
    Button,
    Fracture,
    Explosion,
    Coin,
    Diamond,
}
