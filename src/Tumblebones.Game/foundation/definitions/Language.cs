namespace Tumblebones.Game;

/// <summary>The languages of the text tables.</summary>
public enum Language
{
    Chinese = 0,
    English = 1,
    Korean = 2,
    Japanese = 3,
}
