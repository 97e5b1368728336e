namespace Tumblebones.Game;

/// <summary>A preview stage with a camera of its own. Figures and vehicles below it never take part in a round.</summary>
public abstract class DisplayBase : Component
{
    public Camera displayCamera = null!;

    /// <summary>Holds what is on show.</summary>
    public Node cast = null!;

    public static bool Holds(Node node) => node.FindAbove<DisplayBase>() is not null;

    /// <summary>Turns the camera off and empties the stage.</summary>
    public void Close()
    {
        displayCamera.Node.Active = false;
        StopRoutines();
        Empty();
    }

    /// <summary>Puts a copy of a template in the middle of the stage.</summary>
    protected Node Place(string templatePath) => Stage.Spawn(templatePath, cast);

    /// <summary>A hidden figure that holds whatever pose it is given.</summary>
    protected PlayerPhysics PlaceDummy(CharacterType character)
    {
        var figure = Place($"Character/{character}");
        figure.Get<PlayerAnimation>().ActivateKinematicPhysics();
        figure.Get<PlayerAppearance>().curExpression?.Node.FindBelow<Animator>()?.Enabled = false;
        figure.Active = false;
        return figure.Get<PlayerPhysics>();
    }

    /// <summary>Hidden at once, since what is destroyed would still be in this frame's picture.</summary>
    protected void Empty()
    {
        foreach (var shown in cast.Children)
        {
            shown.Active = false;
            shown.Destroy();
        }
    }

    /// <summary>Wipes the camera's picture; from then on each frame is drawn over the last.</summary>
    protected void BeginCollage()
    {
        displayCamera.Node.Active = true;
        displayCamera.clears = true;
        displayCamera.Render();
        displayCamera.clears = false;
    }
}
