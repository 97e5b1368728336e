namespace Tumblebones.Game;

/// <summary>Swaps the chick that nests in the dancer's hair; his animation calls it.</summary>
public sealed class FashionBoyAnimation : Component
{
    public Animator playerAnimator = null!;
    public Node[] chicks = [];

    public void ChangeChick() => Run(Swap());

    private IEnumerator<Wait> Swap()
    {
        playerAnimator.Enabled = false;
        yield return Wait.Frame;
        var chosen = Dice.Pick(chicks);
        foreach (var chick in chicks)
        {
            chick.Active = chick == chosen;
        }

        yield return Wait.Frame;
        playerAnimator.Enabled = true;
    }
}
