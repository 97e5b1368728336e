namespace Tumblebones.Game;

/// <summary>Buttons whose label is a price.</summary>
public static class PriceButtons
{
    public static void ShowPrice(this UiButton button, float price)
    {
        button.Node.Active = true;
        button.Node.FindBelow<UiText>()!.SetNumber(price);
    }
}
