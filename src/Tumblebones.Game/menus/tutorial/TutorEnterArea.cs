namespace Tumblebones.Game;

/// <summary>The place in a map at which a step that waits for the figure's flight is launched.</summary>
public sealed class TutorEnterArea : Component
{
    protected override void OnOverlapBegin(Collider other)
    {
        var tutorial = TutorialManager.instance;
        if (tutorial.curStep is not ("BulletTime" or "Launch") || !other.IsPlayer() || !other.IsTrigger)
        {
            return;
        }

        tutorial.LaunchStep();
        if (tutorial.curStep == "BulletTime")
        {
            TutorialManager.Report("109");
        }
    }
}
