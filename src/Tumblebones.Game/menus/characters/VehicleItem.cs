/*
 * Fills a vehicle's card, with its animated icon, and keeps the shared vehicle and posture in
 * step. Init registers the card and spawns the icon, and OnStart selects the card if its vehicle
 * is the current choice. Select and Preview both go through Choose, which stops the icons and sets
 * the vehicle; Select then starts this icon and opens the posture bar, while Preview hides the
 * bar.
 */
namespace Tumblebones.Game;

/// <summary>A vehicle's card.</summary>
public sealed class VehicleItem : ItemCard
{
    public const string IconPath = "VehicleIcon/";

    /// <summary>The part of the zombie car's icon that comes out once the car is owned.</summary>
    public const string TentacleName = "ChuShou";

    private const float SpeedPerBar = 300;
    private const float MostBars = 5;

    public UiText description = null!;
    public UiRect icon = null!;
    public AttributeItem speed = null!;

    public VehicleIcon vehicleIcon { get; private set; } = null!;
    public VehicleConfig config { get; private set; } = null!;

    protected override bool IsOwned => Data.VehicleIsUnlock(config.type);
    protected override bool IsOnTrial => TryoutManager.IsInTryout(config.type);
    protected override (int, int, int) Prices => (config.coinsCost, config.diamondCost, config.starCost);
    protected override string VideoId => "ZanthorSDKEventCount.videoid_UnlockVehicle";

    public void Init(VehicleConfig config)
    {
        this.config = config;
        CharacterUICommon.vehicleDic[config.type] = this;
        (title.Text, description.Text) = (config.vehicleName, config.vehicleDescription);
        (skillTitle1.Text, skillInfo1.Text) = (config.skillName1, config.skillDescription1);
        (skillTitle2.Text, skillInfo2.Text) = (config.skillName2, config.skillDescription2);
        vehicleIcon = Stage.Spawn($"{IconPath}{config.type}Icon", icon.Node).Get<VehicleIcon>();
        // Rounds up and keeps the result between 1 and 5 bars: a speed of 700 gives 2.33, so 3
        // bars, and 1800 gives 6, cut to 5.
        speed.SetValue((int)MathF.Ceiling(Maths.Clamp(config.speed / SpeedPerBar, 1, MostBars)));
        timer.Init(config.type);
        // Needs the icon spawned above, since ChangeState reaches into it for the zombie car.
        ChangeState();
    }

    public override void ChangeState()
    {
        base.ChangeState();
        if (config.type == VehicleType.ZombieCar)
        {
            // A trial alone leaves this part hidden, though it opens the card; a running tutorial
            // shows it.
            vehicleIcon.Node[TentacleName].Active = CountsAsUnlocked;
        }
    }

    public override void Select()
    {
        // Compared before Choose overwrites the type. Another vehicle starts at posture 0, while
        // selecting the same one again keeps the posture.
        if (config.type != CharacterUICommon.curVehicleType)
        {
            CharacterUICommon.curPosture = 0;
        }

        Choose();
        // Choose has just stopped the icons, this one included, so the animation starts after it.
        vehicleIcon.Show();
        Screen.ShowPlayBtn();
        Screen.RefreshCharacterDisplay();
        Screen.SetVehicleSelectPrompt(Rect);
        // Opened once the vehicle and posture are set, because the posture cards read both to show
        // their locks and marker.
        Screen.ShowPostureBar();
        TutorialManager.instance.FinishIfAt("VehicleSelect");
    }

    protected override void OnStart()
    {
        if (config.type == CharacterUICommon.curVehicleType)
        {
            Select();
        }

        // Select opens the posture bar, so this closes it again: restoring the earlier choice
        // should not bring the bar up.
        Screen.HidePostureBar();
    }

    protected override void Preview()
    {
        Choose();
        // The posture chosen for another vehicle must not carry over to the previewed one.
        CharacterUICommon.curPosture = 0;
        Screen.HidePostureBar();
    }

    protected override void ShowPurchase(PurchaseUI popup, CurrencyType currency, int price, Action onPaid) =>
        popup.ShowFx("购买载具", vehicleIcon.Node, Vec2.Zero, new Vec3(2.5f, 2.5f, 2.5f), currency, price, onPaid);

    protected override void GrantForGood()
    {
        Data.UnlockVehicle(config.type);
        QJBindSdk.Instance.Analystic_EventCount($"af_VehicleBuy_{config.type}");
    }

    protected override void GrantTrial()
    {
        QJBindSdk.Instance.Analystic_EventCount("af_Video_TryVehicle");
        TryoutManager.SetTryout(config.type);
    }

    private void Choose()
    {
        // Runs over all registered cards, so the icon that was driving stops whichever it was.
        foreach (var card in CharacterUICommon.vehicleDic.Values)
        {
            card.vehicleIcon.Close();
        }

        CharacterUICommon.curVehicleType = config.type;
    }
}
