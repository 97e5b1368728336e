namespace Tumblebones.Assets;

/// <summary>The two tutorials. Input is off between a step that does not lead on by itself and the launch of the next.</summary>
internal static class TutorialSteps
{
    /// <summary>
    /// With the second in which the swipe's note waits to show, long enough for the view to close in on the figure from the
    /// whole map.
    /// </summary>
    private const float SwipeAfterZoomIn = 0.2f;

    private static readonly Vec2 Bubble = new(640, 190);
    private static readonly Vec2 Hand = new(130, 160);

    public static TutorialStepConfig[] All =>
    [
        .. Chain(
            Point("StartGame", "MainThemeUI/MapMenuBtn", info: (-790, 0)).FromLeft().Waits(),
            // Between the theme's name and the players-online count, over the page's blank top.
            Point("SelectScene", "SceneUI/Map0/Unlocked", info: (-100, 240)).FromLeft().Waits()
                .With(step => step.infoSize = new Vec2(600, 190)),
            Point("ViewEnlarge", "GameplayUI/ViewBtn", info: (450, 150)).FromAbove().After(0.4f),
            Point("ViewNarrow", "GameplayUI/ViewBtn", info: (450, 150)).FromAbove().After(2),

            // Asked for once the view has closed in again: with the whole map in view a drag moves nothing.
            Popup("SwipeScreen", "TutorialSwipeScreenUI").After(SwipeAfterZoomIn),
            Point("Charge", "GameplayUI/ChargeBtn", info: (-520, 110)).FromAbove().After(0.6f).Waits(),
            Popup("BulletTime", "TutorialBulletTimeUI").Freezing(),
            Point("BulletTimeJoystick", "GameplayUI/Joystick", info: (240, 330), darkens: false).FromRight()),
        .. Chain(
            Point("ChangePose", "GameplayUI/CharacterBtn", info: (450, 150)).FromAbove().Waits(),
            Point("VehicleBtn", "CharacterUI/VehicleTab", info: (0, -290)),
            Point("VehicleSelect", "CharacterUI/WoodenHorse/Select", info: (-500, 0)).After(0.3f),
            Point("PostureSelect", "CharacterUI/Posture0/Select", info: (-500, 0)).After(0.3f),
            Point("Go", "CharacterUI/Play", info: (-120, 290)).FromAbove(),
            Point("VehicleCharge", "GameplayUI/ChargeBtn", info: (-520, 110)).FromAbove().After(0.3f).Waits(),
            Point("Launch", "GameplayUI/LaunchBtn", info: (-480, 80)).FromAbove().Freezing()),
    ];

    private static TutorialStepConfig[] Chain(params TutorialStepConfig[] steps)
    {
        foreach (var (step, next) in steps.Zip(steps.Skip(1)))
        {
            step.nextKey = next.key;
        }

        return steps;
    }

    private static TutorialStepConfig Point(string key, string widget, Vec2 info, bool darkens = true) => new()
    {
        key = key,
        autoNextStep = true,
        hightLightObjectPath = widget,
        darkBlock = darkens,
        infoPosition = info,
        infoSize = Bubble,
        tipPosition = new Vec2(50, -35),
        tipSize = Hand,
    };

    private static TutorialStepConfig Popup(string key, string popup) =>
        new() { key = key, autoNextStep = true, popupName = popup };

    /// <summary>For a widget at the bottom of the screen, where the hand has no room.</summary>
    private static TutorialStepConfig FromAbove(this TutorialStepConfig step) =>
        step.With(_ => (step.tipPosition, step.tipScale) = ((30, 35), (1, -1)));

    /// <summary>For a widget with others above and below it: the hand points at its left side.</summary>
    private static TutorialStepConfig FromLeft(this TutorialStepConfig step) =>
        step.With(_ => (step.tipAnchor, step.tipPosition, step.tipAngle) = ((-0.5f, 0), (-8, 0), -90));

    /// <summary>For a widget whose own label lies above it, at the left edge of the screen.</summary>
    private static TutorialStepConfig FromRight(this TutorialStepConfig step) =>
        step.With(_ => (step.tipAnchor, step.tipPosition, step.tipAngle) = ((0.5f, 0), (8, 0), 90));

    /// <summary>The next step waits for a screen, a map or the trigger area to launch it.</summary>
    private static TutorialStepConfig Waits(this TutorialStepConfig step) => step.With(_ => step.autoNextStep = false);

    private static TutorialStepConfig After(this TutorialStepConfig step, float seconds) => step.With(_ => step.delay = seconds);

    private static TutorialStepConfig Freezing(this TutorialStepConfig step) => step.With(_ => step.freezeTime = true);

    private static TutorialStepConfig With(this TutorialStepConfig step, Action<TutorialStepConfig> change)
    {
        change(step);
        return step;
    }
}
