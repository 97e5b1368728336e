namespace Tumblebones.Game;

/// <summary>A piece of a built-in map, which the editor does not offer but a restart puts back.</summary>
public abstract class MapPiece : MapComponent
{
    public abstract void ResetState();

    protected override void OnStart() => Round.onRestart += ResetState;

    protected override void OnDestroy() => Round?.onRestart -= ResetState;
}
