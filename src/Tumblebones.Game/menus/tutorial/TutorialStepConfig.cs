namespace Tumblebones.Game;

/// <summary>One step of a tutorial, linked to the next by key.</summary>
[Shared]
public sealed class TutorialStepConfig
{
    public string key = "";

    /// <summary>Empty for the last step.</summary>
    public string nextKey = "";
    public bool autoNextStep;

    /// <summary>The round is paused while the step shows.</summary>
    public bool freezeTime;
}
