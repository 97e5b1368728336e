namespace Tumblebones.Game;

/// <summary>Asks the player to drag the view, and hands the touch that does so on to the camera.</summary>
public sealed class TutorialSwipeScreenUI : Component
{
    private const float ReadingSeconds = 1;

    private float timer;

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
        if (timer > ReadingSeconds && (InputUnified.GetMouseDown || isSwiping))
        {
            FinishStep();
        }
    }
}
