/*
 * Fills a character's card from its config and connects it to the choice shared in
 * CharacterUICommon. Init registers the card by character type, and selects it if it is already
 * the current choice. Select moves the highlight and the marker, while Preview changes the shared
 * choice alone, so a locked character can be displayed without its card looking selected. Buying
 * and trying run through ItemCard, which calls the grant methods here.
 */
namespace Tumblebones.Game;

/// <summary>A character's card.</summary>
public sealed class CharacterItem : ItemCard
{
    public const string IconPath = "CharacterIcon/CharacterIcon_";
    public const string VideoPanelPath = "UI/Element/ArabPlayVideo";

    public static readonly Vec3 normalScale = new(0.85f, 0.85f, 0.85f);
    public static readonly Vec3 selectedScale = new(1.15f, 1.15f, 1.15f);
    public static readonly Vec2 normalPos = new(25, -80);
    public static readonly Vec2 selectedPos = new(10, -85);

    public UiImage icon = null!;
    public UiImage skillImg = null!;
    public AttributeItem power = null!;
    public AttributeItem height = null!;

    private Node? videoPanel;

    public CharacterConfig config { get; private set; } = null!;

    protected override bool IsOwned => Data.CharacterIsUnlock(config.type);
    protected override bool IsOnTrial => TryoutManager.IsInTryout(config.type);
    /// <summary>
    /// The star cost fills the place that the base class treats as the trophy price.
    /// </summary>
    protected override (int, int, int) Prices => (config.coinsCost, config.diamondCost, config.starCost);
    protected override string VideoId => "ZanthorSDKEventCount.videoid_UnlockCaracter";

    public void Init(CharacterConfig config)
    {
        // Comes first, because ownership, trial and prices are read from it, and ChangeState below
        // needs them.
        this.config = config;
        CharacterUICommon.characterDic[config.type] = this;
        title.Text = config.characterName;
        (skillTitle1.Text, skillInfo1.Text) = (config.skillName1, config.skillInfo1);
        (skillTitle2.Text, skillInfo2.Text) = (config.skillName2, config.skillInfo2);
        icon.Sprite = Sprite.Load(IconPath + config.characterName);
        (skillImg.Sprite, skillImg.Node.Active) = (config.skillSpr, config.skillSpr is not null);
        power.SetValue((int)MathF.Floor(config.jumpForce.X));
        // Two bars for each whole unit of jump force above 1: a Y of 3.25 gives 4.5, floored to 4
        // bars.
        height.SetValue((int)MathF.Floor((config.jumpForce.Y - 1) * 2));
        timer.Init(config.type);
        Highlight(false);
        ChangeState();
        // Select works through the shared screen reference, which the screen sets in OnCreate
        // before it builds its cards.
        if (config.type == CharacterUICommon.curCharacterType)
        {
            Select();
        }
    }

    public override void ChangeState()
    {
        base.ChangeState();
        if (lockState.Active && config.type == AdsManager.RewardCharacter)
        {
            // Spawned once at most, and under the lock's node, so it is hidden with the lock when
            // the character opens.
            videoPanel ??= Stage.Spawn(VideoPanelPath, lockState);
        }
    }

    public override void Select()
    {
        // The highlighted card need not be the current choice: a locked one may have been previewed since.
        foreach (var card in CharacterUICommon.characterDic.Values)
        {
            // Goes over all registered cards, which also clears the highlight of the one selected
            // before.
            card.Highlight(card == this);
        }

        // Must precede the refresh, since the display reads the shared choice.
        CharacterUICommon.curCharacterType = config.type;
        Screen.ShowPlayBtn();
        Screen.RefreshCharacterDisplay();
        Screen.SetCharacterSelectPrompt(Rect);
    }

    protected override void Preview() => CharacterUICommon.curCharacterType = config.type;

    protected override void ShowPurchase(PurchaseUI popup, CurrencyType currency, int price, Action onPaid) =>
        popup.ShowSprite("购买人物", icon.Sprite, (0, 1), (250, 250), currency, price, onPaid);

    protected override void GrantForGood()
    {
        Data.UnlockCharacter(config.type);
        QJBindSdk.Instance.Analystic_EventCount($"af_CharacterBuy_{config.type}");
    }

    protected override void GrantTrial()
    {
        QJBindSdk.Instance.Analystic_EventCount("af_Video_TryCharacter");
        TryoutManager.SetTryout(config.type);
    }

    private void Highlight(bool isSelected) =>
        (icon.Rect.Position, icon.Node.LocalScale) = isSelected ? (selectedPos, selectedScale) : (normalPos, normalScale);
}
