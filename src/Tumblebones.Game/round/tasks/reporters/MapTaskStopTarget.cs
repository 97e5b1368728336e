namespace Tumblebones.Game;

/// <summary>Counts when a try ends with the player's spine resting on it.</summary>
public sealed class MapTaskStopTarget : MapTaskReporter
{
    private bool staying;

    protected override void OnStart()
    {
        GameplayManager.instance.onRestart += OnRestart;
        GameplayManager.instance.onGameEnd += OnGameEnd;
    }

    protected override void OnContactBegin(Contact contact) => staying |= contact.IsPlayerPary(BodyType.Spine);

    protected override void OnContactEnd(Contact contact) => staying &= !contact.IsPlayerPary(BodyType.Spine);

    protected override void OnDestroy()
    {
        GameplayManager.instance?.onRestart -= OnRestart;
        GameplayManager.instance?.onGameEnd -= OnGameEnd;
    }

    private void OnRestart() => staying = false;

    private void OnGameEnd()
    {
        if (staying)
        {
            Report();
        }
    }
}
