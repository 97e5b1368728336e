/*
 * Shows one combination of character, vehicle and posture and puts it into play when pressed.
 * TryoutPage activates the item and fills it through SetData. A press is then free while the daily
 * count is within AdsManager.IgnoreCount, free as a first use while FirstUseKey is missing, and
 * otherwise needs a video. Each way ends in Tryout, which marks the trial, applies the posture,
 * closes the page and unlocks the parts.
 */
namespace Tumblebones.Game;

/// <summary>One offer of the tryout page. Taking it puts the combination into play and unlocks it for good.</summary>
public sealed class TryoutItem : Component
{
    /// <summary>Counts the offers taken today without a video.</summary>
    public const string DailyCountKey = "IgnoreTryoutAd";

    /// <summary>
    /// The checks here ask only whether this key exists, not what value it holds.
    /// </summary>
    public const string FirstUseKey = "FirstTryoutItem";

    private const float TextBesideMark = 35;

    public UiImage icon = null!;
    public UiButton videoButton = null!;
    public UiImage skillIcon = null!;
    public UiText characterInfo = null!;
    public UiText vehicleInfo = null!;
    public UiText skillInfo1 = null!;

    /// <summary>The mark on the button that asks for a video, and its picture.</summary>
    public UiRect tryoutIcon = null!;

    public UiImage video = null!;
    public UiRect tryoutText = null!;

    /// <summary>What the mark shows while the first use is free.</summary>
    public Sprite sprite = null!;

    public CharacterType character { get; private set; }
    public VehicleType vehicle { get; private set; }
    public int posture { get; private set; }
    /// <summary>
    /// True from SetData until the item is disabled. Presses outside that span are ignored.
    /// </summary>
    public bool isInited { get; private set; }

    private static GameDataManager Data => GameDataManager.instance;

    public void SetData(CharacterType character, VehicleType vehicle, int posture, Sprite? characterSkillIcon, Node? skillEff)
    {
        (this.character, this.vehicle, this.posture) = (character, vehicle, posture);
        isInited = icon.Node.Active = true;
        characterInfo.Text = Data.GetCharacterPassiveSkillInfo(character);
        vehicleInfo.Text = Data.GetVehiclePassiveSkillInfo(vehicle);
        skillInfo1.Text = Data.GetCharacterSkillInfo(character);
        (skillIcon.Sprite, skillIcon.Node.Active) = (characterSkillIcon, characterSkillIcon is not null);
        skillIcon.Rect.Size = characterSkillIcon?.ArtSize ?? Vec2.Zero;
        if (skillEff is not null)
        {
            // Only the image is turned off, not its node, because the effect is spawned below that
            // node and would be hidden with it.
            skillIcon.Enabled = false;
            Stage.Spawn(skillEff, skillIcon.Node);
        }

        // The mark appears once the count has passed the free allowance, and the text then moves
        // 35 units aside to make room.
        tryoutIcon.Node.Active = GameSave.GetCount(DailyCountKey) > AdsManager.IgnoreCount;
        tryoutText.Position = new Vec2(tryoutIcon.Node.Active ? TextBesideMark : 0, 0);
    }

    protected override void OnCreate() => videoButton.onClick += VideoBtnOnClick;

    protected override void OnEnable()
    {
        if (!Preferences.HasKey(FirstUseKey))
        {
            video.Sprite = sprite;
        }
    }

    /// <summary>
    /// Closing the page deactivates its items and so leads here. An item shown again cannot be
    /// taken until SetData has given it a new offer.
    /// </summary>
    protected override void OnDisable() => isInited = icon.Node.Active = false;

    private void VideoBtnOnClick()
    {
        if (!isInited)
        {
            return;
        }

        AudioManager.instance.PlaySound(SoundType.Button);
        // The limit is inclusive: with an IgnoreCount of 2, stored counts of 0, 1 and 2 are free
        // and 3 is not. A missing count reads as 1 and a negative one as 0. Only this branch
        // raises the count.
        if (Math.Max(GameSave.GetInt(DailyCountKey, 1), 0) <= AdsManager.IgnoreCount)
        {
            Tryout();
            GameSave.AddInt(DailyCountKey, 1);
        }
        else if (!Preferences.HasKey(FirstUseKey))
        {
            // Takes the success path without a video. That path stores FirstUseKey, so the next
            // press beyond the allowance asks for a video.
            VideoCallback(true);
        }
        else
        {
            AdsManager.instance.PlayVideo("ZanthorSDKEventCount.videoid_Trial", VideoCallback);
        }
    }

    /// <summary>
    /// Receives the result of a video, or a plain true for the free first use. On failure nothing
    /// is unlocked and the page stays open.
    /// </summary>
    private void VideoCallback(bool success)
    {
        if (!success)
        {
            return;
        }

        Tryout();
        QJBindSdk.Instance.Analystic_EventCount("af_Video_Try");
        if (!Preferences.HasKey(FirstUseKey))
        {
            Preferences.SetString(FirstUseKey, "true");
            Preferences.Save();
        }
    }

    private void Tryout()
    {
        // CancelSingleRoundTryout does nothing unless this is set, so without it the next change
        // of scene would leave the tried combination in place.
        TryoutManager.singleRoundTryout = true;
        (TryoutManager.singleRoundCharacter, TryoutManager.singleRoundVehicle) = (character, vehicle);
        TryoutManager.singleRoundPosture = posture;
        GameplayManager.instance.SetPosture(character, vehicle, posture, isRecord: true, isCameraTrack: true);
        // This disables the item and clears isInited, but character, vehicle and posture keep
        // their values for the unlocks below.
        GameplayManager.instance.gameplayUI.tryoutPage.Close();
        Data.UnlockCharacter(character);
        Data.UnlockVehicle(vehicle);
        Data.UnlockPosture(character, vehicle, posture);
    }
}
