namespace Tumblebones.Game;

/// <summary>One step of a tutorial, linked to the next by key.</summary>
[Shared]
public sealed class TutorialStepConfig
{
    public string key = "";

    /// <summary>Empty for the last step.</summary>
    public string nextKey = "";

    /// <summary>Finishing it launches the next step. Otherwise input is off until something else does.</summary>
    public bool autoNextStep;

    /// <summary>Real seconds without input before the step shows, if above 0.</summary>
    public float delay = -1;

    /// <summary>A template in "UI/Tutorial/" to show in place of a highlight.</summary>
    public string popupName = "";

    /// <summary>The widget's name, after those of as many ancestors as it takes to tell it from others.</summary>
    public string hightLightObjectPath = "";

    /// <summary>The round is paused while the step shows.</summary>
    public bool freezeTime;
    public bool darkBlock;

    /// <summary>From the middle of the highlighted widget, as is <see cref="tipPosition"/>.</summary>
    public Vec2 infoPosition;
    public Vec2 infoSize;
    public Vec3 infoScale = Vec3.One;
    public Vec2 tipPosition;
    public Vec2 tipSize;
    public Vec2 tipScale = Vec2.One;

    /// <summary>Where the hand points, as a share of the widget's size from its middle: (-0.5, 0) is its left side.</summary>
    public Vec2 tipAnchor;

    /// <summary>The hand points up at 0; at -90 it points right, at a widget whose neighbours lie above and below it.</summary>
    public float tipAngle;
}
