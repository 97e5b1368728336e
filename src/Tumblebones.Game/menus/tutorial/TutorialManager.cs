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
    private Routine? delayedLaunch;

    public static TutorialManager instance { get; private set; } = null!;

    public bool isInProgress => tutorialKey != null;

    public string? curStep => isInProgress ? step.key : null;

    /// <summary>The overlay is opened when it is first needed.</summary>
    private TutorialUI tutorialUI => field ??= UIManager.instance.ShowHighestUI("TutorialUI").Get<TutorialUI>();

    /// <summary>Tells analytics how far a newcomer has come.</summary>
    public static void Report(string stepId) =>
        QJBindSdk.Instance.Analystic_EventCount("newbie_guide", new Dictionary<string, string> { ["stepid"] = stepId });

    public void StartTutorial(string tutorialKey, string stepKey)
    {
        Log.Info("----");
        step = StepOf(stepKey);
        this.tutorialKey = tutorialKey;
        LaunchStep();
    }

    public void DoAgain(string tutorialKey, string stepKey) => StartTutorial(tutorialKey, stepKey);

    public void LaunchStep()
    {
        delayedLaunch?.Stop();
        if (step.delay > 0)
        {
            delayedLaunch = Run(ShowStepLater());
        }
        else
        {
            ShowStep();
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

    /// <summary>
    /// Puts away the hint of the current step if it is that one, once what it asks for has been done; the step itself goes on
    /// until its driver finishes it.
    /// </summary>
    public void HideIfAt(string stepKey)
    {
        if (curStep == stepKey)
        {
            tutorialUI.HideHint();
        }
    }

    public void FinishStep()
    {
        var finished = step;
        delayedLaunch?.Stop();
        tutorialUI.Close();
        if (finished.freezeTime)
        {
            GameplayManager.instance.SetPause(false);
        }

        if (finished.nextKey == "")
        {
            End();
        }
        else
        {
            step = StepOf(finished.nextKey);
            if (finished.autoNextStep)
            {
                LaunchStep();
            }
            else
            {
                UiPointer.Enabled = false;
            }
        }

        onFinishStep?.Invoke(finished.key);
    }

    protected override void OnCreate() => instance = this;

    private TutorialStepConfig StepOf(string key) => steps.First(candidate => candidate.key == key);

    private IEnumerator<Wait> ShowStepLater()
    {
        UiPointer.Enabled = false;
        yield return Wait.RealSeconds(step.delay);
        ShowStep();
    }

    private void ShowStep()
    {
        if (step.popupName == "")
        {
            tutorialUI.Show(step);
        }
        else
        {
            tutorialUI.ShowPopup(step);
        }

        UiPointer.Enabled = true;
        if (step.freezeTime)
        {
            GameplayManager.instance.SetPause(true);
        }
    }

    private void End()
    {
        GameplayManager.instance.RecordedPosture(CharacterType.Programmer, VehicleType.None, 0);
        GameSave.SetBool(tutorialKey!, true);
        GameSave.Save();
        tutorialKey = null;
        UiPointer.Enabled = true;
    }
}
