namespace Tumblebones.Game;

/// <summary>
/// Asks the player to drag the view, and hands the touch that does so on to the camera. Touches are let through to the view
/// for its first second; the note shows only then, so that it never asks for a swipe that it would not take.
/// </summary>
public sealed class TutorialSwipeScreenUI : Component
{
    private const float ReadingSeconds = 1;

    /// <summary>What shows the request.</summary>
    public Node[] hint = [];

    private float timer;

    public bool TakesSwipes => timer > ReadingSeconds;

    public void FinishStep()
    {
        GameplayManager.instance.gameCamera.Node.Get<CameraPan>().SetState(CameraPan.Dragging);
        TutorialManager.instance.FinishStep();
        Node.Destroy();
    }

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        var isSwiping = InputUnified.IsTouching && InputUnified.MouseDelta != Vec2.Zero;
        if (TakesSwipes && (InputUnified.GetMouseDown || isSwiping))
        {
            FinishStep();
            return;
        }

        ShowHint();
    }

    protected override void OnCreate() => ShowHint();

    private void ShowHint()
    {
        foreach (var part in hint)
        {
            part.Active = TakesSwipes;
        }
    }
}
