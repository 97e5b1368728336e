namespace Tumblebones.Game;

/// <summary>The tutorial's step machine. The screens and the round launch and finish its steps.</summary>
public sealed class TutorialManager : Component
{
    public const string Tutorial = "Tutorial";
    public const string PoseTutorial = "PoseTutorial";

    public TutorialStepConfig[] steps = [];
    public Action<string>? onStartStep;
    public Action<string>? onFinishStep;
    private TutorialStepConfig step = null!;
    private string? tutorialKey;

    public static TutorialManager instance { get; private set; } = null!;

    public bool isInProgress => tutorialKey != null;

    public string? curStep => isInProgress ? step.key : null;

    public void StartTutorial(string tutorialKey, string stepKey)
    {
        this.tutorialKey = tutorialKey;
        step = StepOf(stepKey);
        LaunchStep();
    }

    public void LaunchStep()
    {
        UiPointer.Enabled = true;
        if (step.freezeTime)
        {
            GameplayManager.instance.SetPause(true);
        }

        onStartStep?.Invoke(step.key);
    }

    /// <summary>Finishes the current step if it is that one, and tells whether it was.</summary>
    public bool FinishIfAt(string stepKey)
    {
        if (curStep != stepKey)
        {
            return false;
        }

        FinishStep();
        return true;
    }

    public void FinishStep()
    {
        TutorialStepConfig finished = step;
        if (finished.freezeTime)
        {
            GameplayManager.instance.SetPause(false);
        }

        if (finished.nextKey == "")
        {
            GameplayManager.instance.RecordedPosture(CharacterType.Programmer, VehicleType.None, 0);
            GameSave.SetBool(tutorialKey!, true);
            GameSave.Save();
            tutorialKey = null;
        }
        else
        {
            step = StepOf(finished.nextKey);
            UiPointer.Enabled = false;
            if (finished.autoNextStep)
            {
                LaunchStep();
            }
        }

        onFinishStep?.Invoke(finished.key);
    }

    protected override void OnCreate() => instance = this;

    private TutorialStepConfig StepOf(string key) => steps.First(candidate => candidate.key == key);
}
