namespace Tumblebones.Assets;

/// <summary>
/// The boss's look: a china teapot that cracks into a copper boiler, and that into a furnace. The forms share their joints
/// and their face; what belongs to one form lies on nodes named after its <see cref="BossState"/>.
/// </summary>
internal static class BaronRig
{
    public const float BellyHeight = 9.4f;
    public const float BellyRadius = 5.3f;
    public const float ButtonHeight = 16.8f;

    /// <summary>The drawing order of what lies over the whole boss.</summary>
    public const int Front = 8;

    /// <summary>The right eye, from between the feet.</summary>
    public static readonly Vec2 Eye = new(1.9f, BellyHeight + 1.2f);

    private const float LidHeight = 4.4f;
    private const float HipHeight = 5.4f;

    private static readonly string[] Forms = ["china", "boiler", "furnace"];

    public static Node Build() => new Node("Rig")
        .Child("LeftLeg", leg => leg.At(-2.3f, HipHeight).Child("Look", look => look.Scaled(-1, 1).PerForm("leg", -9)))
        .Child("RightLeg", leg => leg.At(2.3f, HipHeight).PerForm("leg", -9))
        .Child("Body", body => body
            .At(0, BellyHeight)
            .PerForm("body", -6)
            .With(Fumes)
            .Child("Spout", spout => spout.At(-8.9f, 4.2f).Child("Steam", steam => steam.Smoke(1.3f, FxColours.Steam, 5)))
            .Child("Eyes", eyes => eyes.At(0, Eye.Y - BellyHeight).Sprite("boss/eyes", -5))
            .Child("Brows", brows => brows.At(0, Eye.Y - BellyHeight).PerForm("brows", -3))
            .Child("Mouth", mouth => mouth.At(0, -2.4f).Sprite("boss/mouth", -5))
            .Child("Moustache", moustache => moustache.At(0, -0.7f).PerForm("moustache", -2))
            .Child("Snore", snore => snore.At(4.5f, 4.5f).Sprite("boss/snore", Front).Hidden())
            .Child("Lid", lid => lid.At(0, LidHeight).PerForm("lid", -4).Child(Button())));

    /// <summary>The weak point, with a halo and an arrow for as long as it can be hit.</summary>
    private static Node Button() => new Node("Button")
        .At(0, ButtonHeight - BellyHeight - LidHeight)
        .Sprite("boss/button", -5)
        .Child("Sign", sign => sign
            .Child("Halo", halo => halo.Sprite("boss/halo", -8))
            .Child("Arrow", arrow => arrow.At(0, 3.1f).Sprite("boss/arrow", Front))
            .Animate(a => a.Loop("Beckon", 0.8f).Scale("Halo", 0.9f, 1.12f, 0.9f).Bob("Arrow", 0.35f)));

    private static void Fumes(Node body)
    {
        foreach (var side in new[] { -1, 1 })
        {
            body[$"{BossState.AdvancedState}"].Child("Chimney", top => top.At(side * 4.9f, 6.9f).Smoke(1.2f, rate: 6));
            body[$"{BossState.FinalState}"].Child("Horn", tip => tip.At(side * 5.9f, 7.2f).Fire(1.3f, 3));
        }
    }

    private static Node PerForm(this Node node, string part, int order)
    {
        foreach (var form in Enum.GetValues<BossState>())
        {
            node.Child($"{form}", look =>
                look.Sprite($"boss/{Forms[(int)form]}-{part}", order).Active = form == BossState.InitialState);
        }

        return node;
    }
}
