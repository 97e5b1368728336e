namespace Tumblebones.Game;

/// <summary>The boss's forms, in the order in which it goes through them.</summary>
public enum BossState
{
    InitialState = 0,
    AdvancedState = 1,
    FinalState = 2,
}
