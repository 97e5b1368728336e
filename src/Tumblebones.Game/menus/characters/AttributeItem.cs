namespace Tumblebones.Game;

/// <summary>A rating shown as a row of bars.</summary>
public sealed class AttributeItem : Component
{
    public Sprite empty = null!;
    public Sprite exist = null!;
    public UiImage[] valueImg = [];

    public void SetValue(int value)
    {
        for (var i = 0; i < valueImg.Length; i++)
        {
            valueImg[i].Sprite = i < value ? exist : empty;
        }
    }
}
