namespace Tumblebones.Game;

/// <summary>Counts each time its node is switched on.</summary>
public sealed class MapTaskAppear : MapTaskReporter
{
    protected override void OnEnable() => Report();
}
