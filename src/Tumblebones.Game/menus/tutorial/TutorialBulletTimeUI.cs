namespace Tumblebones.Game;

/// <summary>Explains bullet time while the figure hangs in the air, until the player starts it or waves it away.</summary>
public sealed class TutorialBulletTimeUI : Component
{
    /// <summary>About as long as the flask takes to fill.</summary>
    private const float BackdropSeconds = 1;

    public UiButton okBtn = null!;
    public Node bg = null!;
    private float timer;

    public void OkBtnOnClick() => Finish();

    public void Finish()
    {
        TutorialManager.instance.FinishIfAt("BulletTime");
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        okBtn.onClick += OkBtnOnClick;
        GameplayManager.instance.onBulletTimeStart += Finish;
    }

    protected override void OnFrame()
    {
        timer += Clock.RealDelta;
        bg.Active = timer < BackdropSeconds;

        // The flask first appears with this popup, empty, and no bone can break while time stands still.
        if (bg.Active)
        {
            GameplayManager.instance.gameplayUI.joystick.cumulativeButton.SetValue(1);
        }
    }

    protected override void OnDestroy() => GameplayManager.instance?.onBulletTimeStart -= Finish;
}
