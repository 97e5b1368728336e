namespace Tumblebones.Game;

/// <summary>What whoever runs the game may choose before it starts. The host fills it from its configuration.</summary>
public sealed record GameSettings
{
    /// <summary>The settings of this run.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>Where saves, preferences and custom maps are kept; unset means the user's application-data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Makes the random numbers repeatable; unset means a new seed each run.</summary>
    public int? Seed { get; init; }

    /// <summary>For authors: the scene to enter after the logo in place of the main menu.</summary>
    public string? StartScene { get; init; }

    public ServerSettings Server { get; init; } = new();
}
