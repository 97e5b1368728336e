namespace Tumblebones.Game;

/// <summary>A loose truck that rolls freely once the try is launched.</summary>
public sealed class Forklift : WheeledObject
{
    public override SceneObjectType type => SceneObjectType.Forklift;

    public void StartUp() => ChangePhysxState(true);

    protected override void OnLaunch() => StartUp();
}
