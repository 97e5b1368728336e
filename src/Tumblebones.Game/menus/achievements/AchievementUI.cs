/*
 * Drives the page on which rewards are claimed, over a scroll list whose slots are reused for
 * different entries. OnCreate sorts the achievements and fills the first slots; after that
 * onShowItem refills a slot through Fill. OnOpen decides whether the claim-all button shows and
 * places the list to suit. Claiming all pays through AchievementManager, repaints the cards by
 * hand and lets the list rise into the button's place.
 */
namespace Tumblebones.Game;

/// <summary>The list of achievements. The main menu hides the button that leads here.</summary>
public sealed class AchievementUI : UIBase
{
    /// <summary>From the top of the panel to the top of the list, with and without the claim-all button.</summary>
    public const float showAllAcquireOffset = 250, hideAllAcquireOffset = 175;

    private const int EffectCopies = 3;
    private const float ButtonLingers = 0.25f;
    private const float RisingSpeed = 300;

    public UiButton backBtn = null!;
    public UiButton allAcquireBtn = null!;

    /// <summary>Stretched over the panel, with its pivot on its top edge.</summary>
    public UiRect list = null!;
    public RecyclableScrollList scrollList = null!;
    public UiSlider listBar = null!;
    public Node acquireFx = null!;

    public override bool NeedCache => true;

    private static AchievementManager Achievements => AchievementManager.instance;

    private float ListOffset
    {
        get => -list.Y;
        // Moves the top edge and leaves the bottom where it is: going from 250 to 175 adds 75 to
        // the height. Both right-hand values are worked out before either is assigned, so list.Y
        // is still the old one.
        set => (list.Height, list.Y) = (list.Height - value - list.Y, -value);
    }

    public override void OnOpen()
    {
        allAcquireBtn.Node.Active = allAcquireBtn.Interactable = Achievements.completedCount > 0;
        ListOffset = allAcquireBtn.Node.Active ? showAllAcquireOffset : hideAllAcquireOffset;
    }

    protected override void OnCreate()
    {
        backBtn.onClick += UIManager.instance.ClosePopupUI;
        allAcquireBtn.onClick += AllAcquireBtnOnClick;
        listBar.onChanged += share => scrollList.Jump((int)MathF.Round(scrollList.max * share));
        scrollList.onShowItem += OnShowItem;
        FxManager.instance.Preloading(acquireFx, EffectCopies);
        // Must come before the count and the fills below, which read the sorted lists.
        Achievements.RefreshList();
        scrollList.max = Achievements.achievementCount - scrollList.itemsTrans.Length - 1;
        foreach (var (index, slot) in scrollList.itemsTrans.Index())
        {
            Fill(index, slot.Node);
        }
    }

    private static void Fill(int index, Node slot)
    {
        // Slots past the end are hidden, as looking up such an index would throw.
        slot.Active = index < Achievements.achievementCount;
        if (!slot.Active)
        {
            return;
        }

        var (data, state) = Achievements.GetAchievementDataByIndex(index);
        slot.Get<AchievementItem>().SetData(data, state);
    }

    private void OnShowItem(int index, Node slot)
    {
        Fill(index, slot);
        if (!scrollList.isGliding)
        {
            // The lower bound of 1 guards the division when there are hardly more entries than
            // slots and max is zero or negative.
            listBar.SetQuietly((float)index / Math.Max(1, scrollList.max));
        }
    }

    private void AllAcquireBtnOnClick()
    {
        Achievements.AcquireAllReward();
        AudioManager.instance.PlaySound(SoundType.Coin);
        FxManager.instance.ShowFx(AchievementItem.Effect, allAcquireBtn.Node.Position);
        foreach (var card in scrollList.Node.AllBelow<AchievementItem>().Where(card => card.state == AchievementState.Completed))
        {
            card.SetButtonState(AchievementState.Received);
        }

        Run(RemoveAllAcquireBtn());
    }

    private IEnumerator<Wait> RemoveAllAcquireBtn()
    {
        // Blocks further clicks while the button lingers.
        allAcquireBtn.Interactable = false;
        yield return Wait.Seconds(ButtonLingers);
        allAcquireBtn.Node.Active = false;
        // The 75 units at 300 a second take a quarter of a second.
        while (ListOffset > hideAllAcquireOffset)
        {
            ListOffset = Maths.MoveTowards(ListOffset, hideAllAcquireOffset, RisingSpeed * Clock.Delta);
            yield return Wait.Frame;
        }
    }
}
