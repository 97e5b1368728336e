namespace Tumblebones.Game;

/// <summary>The rule sets of a round.</summary>
public enum GameMode
{
    Timing = 0,
    Fracture = 1,
    Double = 2,
    Classic = 3,
}
