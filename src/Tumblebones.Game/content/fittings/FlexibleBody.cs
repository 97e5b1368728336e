/*
 * Makes the bodies below its node kinematic in OnCreate, and the onStart event later turns them
 * dynamic through Activate.
 */
namespace Tumblebones.Game;

/// <summary>Holds a jointed assembly still until the first try starts. From then on it stays free.</summary>
public sealed class FlexibleBody : Component
{
    private Body[] rigids = [];

    public void Activate() => SetKind(BodyKind.Dynamic);

    protected override void OnCreate()
    {
        if (SceneManager.instance.isInMainTheme)
        {
            return;
        }

        rigids = [.. Node.AllBelow<Body>()];
        SetKind(BodyKind.Kinematic);
    }

    protected override void OnStart()
    {
        // The list stays empty in the main theme, where OnCreate returns early, so nothing is
        // subscribed there.
        if (rigids.Length > 0)
        {
            GameplayManager.instance.onStart += Activate;
        }
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this needs no check of the list.
    /// </summary>
    protected override void OnDestroy() => GameplayManager.instance?.onStart -= Activate;

    private void SetKind(BodyKind kind)
    {
        foreach (var rigid in rigids)
        {
            rigid.Kind = kind;
        }
    }
}
