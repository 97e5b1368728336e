/*
 * Shows the trophy balance from the start and follows its change event until destroyed.
 */
namespace Tumblebones.Game;

/// <summary>The player's trophies.</summary>
public sealed class TrophyElement : BalanceElement
{
    protected override void OnStart()
    {
        Show(Data.trophy);
        Data.onTrophyChange += OnChange;
    }

    protected override void OnDestroy() => Data.OrNull()?.onTrophyChange -= OnChange;
}
