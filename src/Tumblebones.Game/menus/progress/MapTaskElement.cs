namespace Tumblebones.Game;

/// <summary>Shows how many map tasks have been finished.</summary>
public sealed class MapTaskElement : ProgressElement
{
    public override void GetText() => text.SetNumber(Data.GetFinishedMapTaskTotal());

    protected override void OnCreate() => Data.onMapTaskFinish += GetText;

    protected override void OnDestroy() => Data.onMapTaskFinish -= GetText;
}
