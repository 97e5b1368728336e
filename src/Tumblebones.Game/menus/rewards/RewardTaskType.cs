namespace Tumblebones.Game;

/// <summary>What a reward task counts. The names are part of text keys.</summary>
public enum RewardTaskType
{
    Rotation = 1,
    Fracture = 2,
    Air = 3,
    Combo = 4,
    Vehicle = 5,
    NoVehicle = 6,
    Score = 7,
}
