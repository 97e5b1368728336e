namespace Tumblebones.Engine;

/// <summary>What the game may know of the machine. The host fills it in before the first scene.</summary>
public static class Device
{
    /// <summary>The folder for everything that the game writes, without a trailing separator.</summary>
    public static string DataFolder { get; set; } = "";

    /// <summary>Changes with every build of the game.</summary>
    public static string BuildId { get; set; } = "";

    public static string Id { get; set; } = "";

    /// <summary>The player's nickname on a server, which strangers read.</summary>
    public static string Name { get; set; } = "";

    /// <summary>The system's language as its two-letter ISO code.</summary>
    public static string Language { get; set; } = "en";

    /// <summary>Asks the host to hold off the screen saver.</summary>
    public static bool KeepsScreenAwake { get; set; }

    /// <summary>Set by the game; the host ends the run after the frame.</summary>
    public static bool WantsToQuit { get; set; }
}
