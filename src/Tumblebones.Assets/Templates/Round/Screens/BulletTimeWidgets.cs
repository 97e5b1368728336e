/*
 * Builds the controls of bullet time: the energy store, the joystick with its flask button, and
 * the aiming hand shown in the world. Charge must be built first, because Joystick takes its
 * BulletTimeCharge and shares that one instance with the flask's CumulativeButton. The joystick
 * starts hidden. Aim is reached only through the Library, by the template name that Joystick asks
 * for.
 */
namespace Tumblebones.Assets;

/// <summary>The flask that bullet time starts from, its energy store, and the hand that aims.</summary>
internal static class BulletTimeWidgets
{
    /// <summary>
    /// Also the width of the energy store and of the joystick's background, so the three line up.
    /// </summary>
    private const float Flask = 220;
    /// <summary>
    /// Smaller than the flask by 36, which leaves 18 on each side for the rim. Half of it, 92, is
    /// the mask radius that makes the inside round.
    /// </summary>
    private const float Liquid = 184;

    /// <summary>
    /// The marks take 52 and the bar 32 of the height of 90, which leaves 6 between them. The
    /// powers are read from the children of Marks, so their order is the order of the icons here,
    /// and any other child added to that row would count as a power.
    /// </summary>
    public static Node Charge() =>
        Kit.Item("BulletTimeCharge", Spot.BottomLeft(80, 330, Flask, 90))
            .Row("Marks", Spot.TopBand(52), build: marks => marks
                .Image("Power1", "bolt-gold", Spot.Sized(52, 52))
                .Image("Power2", "bolt-gold", Spot.Sized(52, 52))
                .Image("Power3", "bolt-gold", Spot.Sized(52, 52)))
            .Bar("Energy", Spot.BottomBand(32), Hue.Ice)
            .Add<BulletTimeCharge>((charge, root) =>
                (charge.fill, charge.powers) = (root.Part<UiPlate>("Fill"), [.. root["Marks"].Children]));

    /// <summary>
    /// The button is added before the background, so the background lies over it and gets the
    /// pointer first. Inside the button, Depth is scaled to the liquid's size with y flipped, so
    /// its children are measured in fractions of the liquid: the bubble's 0.17 comes to about 31
    /// units.
    /// </summary>
    public static Node Joystick(BulletTimeCharge charge) =>
        Kit.Item("Joystick", Spot.BottomLeft(40, 20, 300, 300))
            .Child(Button(charge))
            .Box("BackGround", Spot.Sized(Flask, Flask), back => back
                .Image("Knob", "round/knob", Spot.Sized(96, 96), k => k.Hidden()))
            .Add<Joystick>((stick, root) =>
            {
                // Must match the Template attribute on Aim. There the Flick clip starts the glove
                // at -1.2, just where WindUp leaves it, so the hand does not jump when Launch is
                // triggered. WindUp is unscaled, so slowed time does not slow it.
                stick.bulletTimeTemplate = Library.Template("Round/BulletTimeAim");
                stick.scaleRange = new MinMaxRange(0.8f, 1.5f);
                stick.forceRange = new MinMaxRange(0.3f, 0.55f);
                (stick.backGround, stick.joystickIcon) = (root.Part<UiRect>("BackGround"), root.Part<UiRect>("Knob"));
                (stick.cumulativeButton, stick.charge) = (root.Part<CumulativeButton>("Cumulative"), charge);
                (stick.slowSound, stick.launchSound) = (new SoundItem("round/slow"), new SoundItem("round/fling"));
            })
            .Hidden();

    // The joystick above it takes the pointer; the button only tells whether the flask is ready.
    private static Node Button(BulletTimeCharge charge) =>
        Kit.Item("Cumulative", Spot.Sized(Flask, Flask))
            .Add<UiGroup>(group => group.takesInput = false)
            .Add<UiButton>(button => button.showsState = false)
            .Image("Flask", "round/flask", Spot.Fill())
            .Image("Liquid", "round/liquid", Spot.Sized(Liquid, Liquid), liquid => liquid
                .Set<UiImage>(image => image.material = Material.Load("Liquid")))
            .Box("Inside", Spot.Sized(Liquid, Liquid), inside => inside
                .Masked(Liquid / 2)
                .Child("Depth", depth => depth
                    .Scaled(Liquid, -Liquid)
                    .Image("Bubble", "fx/bubble", Spot.Centre(0.24f, 0, 0.17f, 0.17f))))
            .Image("Rim", "round/flask-rim", Spot.Fill())
            .Image("NoFull", "bolt", Spot.Sized(120, 130), bolt => bolt.Set<UiImage>(image => image.Alpha = 0.55f))
            .Box("Full", Spot.Fill(), full => full
                .Image("Bolt", "bolt-gold", Spot.Sized(140, 150))
                .Title("Hint", "Round_Aim", Spot.Top(0, -52, 330, 48), 34)
                .Animate(a => a.Loop("Beat", 0.7f).Unscaled().Scale("Bolt", 1, 1.16f, 1).Swing("Bolt", 5)))
            .Add<CumulativeButton>((flask, root) =>
            {
                (flask.effect, flask.bubble) = (root.Part<UiImage>("Liquid"), root.Part("Bubble"));
                (flask.noFull, flask.full) = (root["NoFull"], root["Full"]);
                (flask.button, flask.charge) = (root.Get<UiButton>(), charge);
            });

    /// <summary>Points along its x axis: a gloved hand winds up behind the figure and flicks it.</summary>
    [Template("Round/BulletTimeAim")]
    private static Node Aim() =>
        new Node("BulletTimeAim")
            .Child("Arrow", arrow => arrow.Sprite("round/aim-arrow", order: 60))
            .Child("Hand", hand => hand
                .Child("Glove", glove => glove
                    .At(-1.4f, 0)
                    .Scaled(1.3f)
                    .Child("Tense", tense => tense.Sprite("round/aim-hand", order: 61))
                    .Child("Flick", flick => flick.Sprite("round/aim-hand-flick", order: 61).Hidden()))
                .Animate(a => a
                    .Once("WindUp", 1.5f).Unscaled().X("Glove", 0.6f, -0.6f, -1, -1.2f).Angle("Glove", 0, 3, -2, 3, -2, 2, -2, 0)
                    .Once("Flick", 0.5f).On("Launch").X("Glove", (0, -1.2f), (0.15f, 1.4f), (1, 0.6f))
                        .Hide("Glove/Tense", 0, 1).Show("Glove/Flick", 0, 1).Alpha("Glove/Flick", 1, 1, 0)));
}
