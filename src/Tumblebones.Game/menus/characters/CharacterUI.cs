/*
 * Runs the selection screen around the choice kept in CharacterUICommon. OnOpen copies the round's
 * current choice there, the cards change it and ask this screen to redraw the display, move a
 * marker or swap the play button for prices, and OnClose applies it to the round if it may be
 * used. The cards are built once, in OnStart and two delayed steps: characters, vehicles, then
 * postures. OnCreate has to run before that, since the cards reach the screen through the shared
 * characterUI.
 */
using static Tumblebones.Game.CharacterUICommon;

namespace Tumblebones.Game;

/// <summary>The screen on which character, vehicle and posture are chosen. Closing it applies the choice to the round.</summary>
public sealed class CharacterUI : UIBase
{
    public static readonly Vec2 MarkerOnCard = new(302.5f, 65);

    private const float NotchShift = 80;
    private static readonly Vec2 CharacterStage = new(-550, 0);
    private static readonly Vec2 PostureStage = new(-600, 0);
    private static readonly Vec2 TutorialScroll = new(0, 1390);

    /// <summary>By the number of buttons on offer.</summary>
    private static readonly Vec2[][] BuyPlaces =
        [[], [(0, 120)], [(-93.3f, 120), (80, 120)], [(-93.3f, 135), (80, 135), (-10, 75)]];

    public Colour selectColor = new(0.94509804f, 0.14901961f, 0.047887325f);
    public Colour unselectColor = new(0.75686276f, 0.08235294f, 0.025352113f);
    public UiRect content = null!;
    public UiButton backBtn = null!;
    public UiButton characterBtn = null!;
    public UiButton vehicleBtn = null!;
    public UiButton noVehicleBtn = null!;
    public UiButton playBtn = null!;
    public UiButton coinBuyBtn = null!;
    public UiButton diamondBuyBtn = null!;
    public UiButton trophyBuyBtn = null!;
    public CharacterItem characterTemplate = null!;
    public VehicleItem vehicleTemplate = null!;
    public PostureItem postureTemplate = null!;
    public UiScroll characterScroll = null!;
    public UiScroll vehicleScroll = null!;
    public UiScroll postureScroll = null!;
    public Node posturePage = null!;
    public UiRect characterSelectPrompt = null!;
    public UiRect vehicleSelectPrompt = null!;
    public UiRect postureSelectPrompt = null!;
    public Node characterDisplayTemplate = null!;
    public Node postureDisplayTemplate = null!;

    /// <summary>
    /// What the buy buttons do now. ShowBuyBtns replaces these for each item, and a null one makes
    /// its button do nothing.
    /// </summary>
    private Action? coinBtnCb;
    private Action? diamondBtnCb;
    private Action? trophyBtnCb;

    public CharacterDisplay characterDisplay { get; private set; } = null!;
    public PostureDisplay postureDisplay { get; private set; } = null!;

    public override bool NeedCache => true;

    private static GameplayManager Round => GameplayManager.instance;
    private static TutorialManager Tutorial => TutorialManager.instance;

    public override void OnOpen()
    {
        (curCharacterType, curVehicleType, curPosture) = (Round.curCharacterType, Round.curVehicleType, Round.curPostureIndex);
        // Comes after the choice is copied from the round, because the display draws whatever the
        // shared fields hold.
        RefreshCharacterDisplay();
        ShowPlayBtn();
        // The tryout page may have given something away meanwhile, which must not be sold again.
        RefreshCards();
        content.Position = new Vec2(UIManager.instance.isNotchScreen ? NotchShift : 0, 0);
        if (Tutorial.curStep == "VehicleBtn")
        {
            // Locks both lists and puts the vehicle list at a fixed place, so the player cannot
            // scroll away during the step. PlayBtnOnClick unlocks them when the "Go" step is
            // finished.
            vehicleScroll.Enabled = postureScroll.Enabled = false;
            vehicleScroll.content.Position = TutorialScroll;
            Tutorial.LaunchStep();
        }
    }

    public override void OnClose()
    {
        // Applied before the display closes. A choice that is refused here is not kept: the next
        // OnOpen starts from the round's again.
        ApplyChoice();
        characterDisplay.Close();
        HidePostureBar();
        RoundEnd.GlideToPlayer();
    }

    public void ShowPlayBtn()
    {
        CloseButtons();
        playBtn.Node.Active = true;
    }

    /// <summary>Puts a button for each currency in which the item is sold in place of the play button.</summary>
    public void ShowBuyBtns(int coinCost, int diamondCost, int trophyCost, Action? coinCb, Action? diamondCb, Action? trophyCb)
    {
        // Hides the buttons of the item shown before, or a currency in which this one is not sold
        // could stay on offer.
        CloseButtons();
        (coinBtnCb, diamondBtnCb, trophyBtnCb) = (coinCb, diamondCb, trophyCb);
        List<(UiButton Button, int Cost)> offers =
            [(coinBuyBtn, coinCost), (diamondBuyBtn, diamondCost), (trophyBuyBtn, trophyCost)];
        // Has to come before the placing, which depends on how many offers are left.
        offers.RemoveAll(offer => offer.Cost == ItemCard.NotSold);
        foreach (var (index, (button, cost)) in offers.Index())
        {
            button.ShowPrice(cost);
            // The row is the number of offers and the column the place among them. With coins and
            // trophies but no diamonds, row 2 puts the coins at (-93.3, 120) and the trophies at
            // (80, 120).
            button.Rect.Position = BuyPlaces[offers.Count][index];
        }
    }

    public void CloseButtons() =>
        playBtn.Node.Active = coinBuyBtn.Node.Active = diamondBuyBtn.Node.Active = trophyBuyBtn.Node.Active = false;

    public void RefreshCharacterDisplay() => characterDisplay.Display();

    public void SetCharacterSelectPrompt(UiRect card) => Mark(card, characterSelectPrompt, MarkerOnCard);

    public void SetVehicleSelectPrompt(UiRect card) => Mark(card, vehicleSelectPrompt, MarkerOnCard);

    public void SetPostureSelectPrompt(UiRect card) => Mark(card, postureSelectPrompt, Vec2.Zero);

    public void ShowPostureBar()
    {
        postureDisplay.Display();
        posturePage.Active = true;
        // Whether a posture is open depends on the current character and vehicle, so the locks are
        // worked out afresh whenever the bar appears.
        foreach (var card in postureDic.Values)
        {
            card.Refresh();
        }
    }

    public void HidePostureBar()
    {
        postureDisplay.Close();
        posturePage.Active = false;
    }

    protected override void OnCreate()
    {
        // The cards use this shared reference as soon as they are initialised, so it must be set
        // before OnStart spawns them.
        characterUI = this;
        characterDisplay = Stage.Spawn(characterDisplayTemplate, CharacterStage, 0).Get<CharacterDisplay>();
        postureDisplay = Stage.Spawn(postureDisplayTemplate, PostureStage, 0).Get<PostureDisplay>();
        backBtn.OnClickWithSound(ReturnToRound);
        playBtn.OnClickWithSound(PlayBtnOnClick);
        characterBtn.OnClickWithSound(CharacterBtnOnClick);
        vehicleBtn.OnClickWithSound(VehicleBtnOnClick);
        noVehicleBtn.OnClickWithSound(NoVehicleBtnOnClick);
        // Looks the callback up when clicked, so ShowBuyBtns can change it without registering the
        // button again.
        coinBuyBtn.OnClickWithSound(() => coinBtnCb?.Invoke());
        diamondBuyBtn.OnClickWithSound(() => diamondBtnCb?.Invoke());
        trophyBuyBtn.OnClickWithSound(() => trophyBtnCb?.Invoke());
        ShowList(characterScroll);
        Tutorial.onFinishStep += OnFinishTutorial;
        // This is CharacterUICommon.Reset, which empties the card dictionaries before the next
        // scene, so that lookups do not find cards of the old one.
        SceneManager.instance.onBeforeEnterScene += Reset;
    }

    // A delayed call, unlike a routine, goes on if the screen is closed before its lists are full.
    protected override void OnStart()
    {
        foreach (var config in GameDataManager.instance.characterGroup.characters)
        {
            AddCard(characterTemplate, characterScroll, $"{config.type}").Init(config);
        }

        // Vehicles and postures each wait for a delayed call of their own, which spreads the
        // spawning out instead of doing it all in one go.
        After(0, AddVehicleCards);
    }

    protected override void OnFrame()
    {
        // Stops the chosen vehicle's animation once its card has scrolled past the top. Cards lie
        // at negative heights: with the content moved up by 300, a card at -200 passes the test,
        // as -200 > -300, and one at -400 does not. Scrolling back does not restart it; selecting
        // the card does.
        if (CurVehicleCard is { } card && card.Rect.Y > -vehicleScroll.content.Y)
        {
            card.vehicleIcon.Close();
        }
    }

    protected override void OnDestroy()
    {
        characterDisplay.OrNull()?.Node.Destroy();
        // Takes back the subscriptions made in OnCreate, or the two managers would go on calling a
        // destroyed screen.
        Tutorial.OrNull()?.onFinishStep -= OnFinishTutorial;
        SceneManager.instance.OrNull()?.onBeforeEnterScene -= Reset;
    }

    private static T AddCard<T>(T template, UiScroll list, string name) where T : Component
    {
        var card = Stage.Spawn(template, list.content.Node);
        card.Node.Name = name;
        return card;
    }

    private static void Mark(UiRect card, UiRect marker, Vec2 position)
    {
        // As a child of the card, the marker scrolls along with it. The position is set afterwards
        // because it is relative to the new parent.
        marker.Node.SetParent(card.Node, keepWorldPose: false);
        marker.Node.Active = true;
        marker.Position = position;
    }

    private static void ApplyChoice()
    {
        // Outside a tutorial there are three outcomes. A choice that is owned or on trial needs no
        // single-round tryout, so the flag is cleared and the choice applied. One that is not
        // usable is still applied while that flag is set. Otherwise, as when a locked card was
        // merely previewed, the round is recreated with what it had.
        if (!Tutorial.isInProgress && IsUsable)
        {
            TryoutManager.singleRoundTryout = false;
        }

        if (Tutorial.isInProgress || IsUsable || TryoutManager.singleRoundTryout)
        {
            // Passes isRecord as false during a tutorial, where cards count as unlocked without
            // being owned.
            Round.SetPosture(curCharacterType, curVehicleType, curPosture, isRecord: !Tutorial.isInProgress, isCameraTrack: true);
        }
        else
        {
            Round.Recreate();
        }
    }

    private static void ReturnToRound() => UIManager.instance.ShowNormalUI("GameplayUI");

    private static void RefreshCards()
    {
        // Does nothing while the dictionaries are empty, as they are until the cards have been
        // built.
        foreach (var card in vehicleDic.Values.Concat<ItemCard>(characterDic.Values))
        {
            card.ChangeState();
        }
    }

    // While a tutorial runs, the cards show everything as unlocked.
    private void OnFinishTutorial(string step)
    {
        if (step == "Launch")
        {
            RefreshCards();
        }
    }

    private void AddVehicleCards()
    {
        foreach (var config in GameDataManager.instance.vehicleGroup.vehicles)
        {
            AddCard(vehicleTemplate, vehicleScroll, $"{config.type}").Init(config);
        }

        // Starts the last step from here, so the posture cards follow the vehicle cards.
        After(0, AddPostureCards);
    }

    private void AddPostureCards()
    {
        // The cards stand for posture numbers, not for one vehicle's postures, so the same set
        // serves whichever vehicle is chosen.
        for (var index = 0; index < PostureConfig.PosturesPerVehicle; index++)
        {
            AddCard(postureTemplate, postureScroll, $"Posture{index}").Init(index);
        }
    }

    private void ShowList(UiScroll list)
    {
        characterScroll.Node.Active = list == characterScroll;
        vehicleScroll.Node.Active = list == vehicleScroll;
        characterBtn.Graphic!.Colour = list == characterScroll ? selectColor : unselectColor;
        vehicleBtn.Graphic!.Colour = list == vehicleScroll ? selectColor : unselectColor;
    }

    private void PlayBtnOnClick()
    {
        // The lists are unlocked if this click finishes the tutorial step; in other cases the
        // button just returns to the round.
        if (Tutorial.FinishIfAt("Go"))
        {
            vehicleScroll.Enabled = postureScroll.Enabled = true;
        }

        ReturnToRound();
    }

    private void CharacterBtnOnClick()
    {
        ShowList(characterScroll);
        // Postures belong to a vehicle, so their bar goes when the character list comes up.
        HidePostureBar();
    }

    private void VehicleBtnOnClick()
    {
        ShowList(vehicleScroll);
        if (Tutorial.curStep == "VehicleBtn")
        {
            Run(FinishTabStep());
        }

        // The next step points at a card, which is laid out by then.
        static IEnumerator<Wait> FinishTabStep()
        {
            yield return Wait.Frame;
            Tutorial.FinishIfAt("VehicleBtn");
        }
    }

    private void NoVehicleBtnOnClick()
    {
        // Must run before the type changes below, because CurVehicleCard finds the card by the
        // current type. It is null if no vehicle is chosen or its card is not built yet.
        CurVehicleCard?.vehicleIcon.Close();
        vehicleSelectPrompt.Node.Active = false;
        curVehicleType = VehicleType.None;
        RefreshCharacterDisplay();
        HidePostureBar();
        // A posture's price must not stay on offer: on foot it would buy nothing.
        ShowPlayBtn();
    }
}
