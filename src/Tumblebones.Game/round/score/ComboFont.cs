namespace Tumblebones.Game;

/// <summary>The colours in which a tier of streaks is lettered.</summary>
public record struct ComboFont(Colour figures, Colour burst);
