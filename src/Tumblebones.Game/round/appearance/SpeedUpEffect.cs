/*
 * Keeps one set of speed lines on the round's player. Callers use the static Show and Hide, which
 * do nothing while there is no instance; between them each physics step moves the lines to the
 * body and turns them along its velocity. A restart of the round hides them through the same
 * handler as Hide.
 */
namespace Tumblebones.Game;

/// <summary>The speed lines behind a fast ragdoll; they grow fiercer with its injuries.</summary>
public sealed class SpeedUpEffect : Component
{
    /// <summary>The lines for light, medium and heavy injury.</summary>
    public Node[] effects = [];

    public static SpeedUpEffect? instance { get => field.OrNull(); private set; }

    public bool isShowing { get; private set; }

    public static void Show()
    {
        if (instance is not { } lines)
        {
            return;
        }

        lines.Place();
        lines.Node.Active = true;
        lines.ChooseVariant();
        lines.isShowing = true;
    }

    public static void Hide() => instance?.OnRestart();

    protected override void OnCreate()
    {
        instance = this;
        GameplayManager.instance.onRestart += OnRestart;
        Node.Active = false;
    }

    protected override void OnPhysicsStep()
    {
        if (isShowing)
        {
            Place();
        }
    }

    protected override void OnDestroy() => GameplayManager.instance?.onRestart -= OnRestart;

    private void OnRestart()
    {
        isShowing = false;
        Node.Active = false;
    }

    private void Place()
    {
        if (GameplayManager.instance.playerPhysics is not { } player)
        {
            return;
        }

        Node.Position = player.bodyCenter.DrawnPosition;
        Node.Angle = player.rigid.Velocity.Angle;
    }

    private void ChooseVariant()
    {
        // Read only when Show is called, so a change of injury while the lines are out waits for
        // the next Show. A missing look counts as a light injury and gets variant 0.
        var variant = GameplayManager.instance.playerGameData?.playerStateMar?.state switch
        {
            State.Critical => 2,
            State.Moderate or State.Severe => 1,
            _ => 0,
        };
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i].Active = i == variant;
        }
    }
}
