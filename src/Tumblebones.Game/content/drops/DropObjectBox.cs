namespace Tumblebones.Game;

/// <summary>A falling box with one of two looks.</summary>
public sealed class DropObjectBox : DropObject
{
    public Sprite sprite1 = null!;
    public Sprite sprite2 = null!;

    protected override void OnStart() => sr.sprite = Dice.Value > 0.5f ? sprite1 : sprite2;
}
