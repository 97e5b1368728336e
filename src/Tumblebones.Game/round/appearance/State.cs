namespace Tumblebones.Game;

/// <summary>How injured a character looks.</summary>
public enum State
{
    initial = 0,
    Minor = 1,
    Moderate = 2,
    Severe = 3,
    Critical = 4,
}
