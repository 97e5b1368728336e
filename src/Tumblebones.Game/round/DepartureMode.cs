namespace Tumblebones.Game;

/// <summary>How a try starts.</summary>
public enum DepartureMode
{
    Jump = 0,
    Vehicle = 1,
}
