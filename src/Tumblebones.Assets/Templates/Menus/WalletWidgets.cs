/*
 * Adds the widgets that deal in currency to any node: the bar of balances, the trial timer, the
 * price button and the turning rays. They build on the plain counter and button, and pass the
 * parts that change, such as "Value", to their component. IconOf ties each currency to its
 * picture.
 */
namespace Tumblebones.Assets;

/// <summary>Balances, prices and trial timers, for any menu screen.</summary>
internal static class WalletWidgets
{
    private const float Height = 64;
    /// <summary>
    /// Space above the balances; with their height of 64 it makes the bar 110 high.
    /// </summary>
    private const float Margin = 46;

    extension(Node node)
    {
        /// <summary>The three balances, in a bar that slides into the top-right corner of a screen.</summary>
        public Node Wallet() => node.Box("Wallet", Spot.TopRight(0, 0, 960, Margin + Height), bar => bar
            .ShopBalance<CoinElement>("Coins", "coin", Spot.TopRight(600, Margin, 290, Height), FxColours.Spark)
            .ShopBalance<DiamondElement>("Diamonds", "diamond", Spot.TopRight(286, Margin, 270, Height), FxColours.Water)
            .Counter("Trophies", "trophy", Spot.TopRight(44, Margin, 196, Height), build: pill => pill
                .Add<TrophyElement>(element => element.numberText = pill.Part<UiText>("Value")))
            .Add<TopMenu>());

        /// <summary>A hidden <see cref="TryoutTimer"/>, about three times as wide as high.</summary>
        public Node TrialTimer(string name, Spot spot) => node.Counter(name, "clock", spot, build: pill => pill
            .Add<TryoutTimer>(timer => (timer.text = pill.Part<UiText>("Value")).Text = "10:00")
            .Hidden());

        /// <summary>A button with a currency's "Icon" and a "Price".</summary>
        public Node PriceButton(string name, CurrencyType currency, Spot spot, int price = 0, Action<Node>? build = null) =>
            node.BlankButton(name, spot, Hue.Go, button =>
            {
                // Sizes follow the button, so it can be used at any height: at 120 the icon spans
                // 20.4 to 99.6 and the price starts at 102.
                var height = button.Get<UiRect>().Height;
                // Icon and price are both shifted to sit centred on the face above the lip.
                var lip = button.Get<UiPlate>().lip;
                button.Image("Icon", IconOf(currency), Spot.Left(height * 0.17f, lip / 2, height * 0.66f, height * 0.66f))
                    .Text("Price", $"{price}", Spot.Fill(height * 0.85f, 4, height * 0.2f, 4 + lip), height * 0.52f,
                        Colour.White, build: text => text.Outlined().OneLine())
                    .Then(build);
            });

        /// <summary>Slowly turning "Rays" behind something on offer.</summary>
        public Node Shine(float size, Colour colour, float y = 0) => node.Box("Shine", Spot.Fill(Kit.Line), shine => shine
            .Masked(22)
            .Image("Rays", "kit/rays", Spot.Centre(0, y, size, size), rays => rays.Set<UiImage>(image => image.Colour = colour))
            .Animate(a => a.Loop("Turn", 40).Spin("Rays")));

        private Node ShopBalance<T>(string name, string icon, Spot spot, Colour[] sparkle) where T : ShopBalanceElement, new() =>
            node.Counter(name, icon, spot, plus: true, pill =>
            {
                // Particles are measured in world units, so the effect is scaled up to the units
                // of the screen.
                var effect = new Node("Effect").Scaled(Sprite.ArtUnitsPerWorldUnit).Twinkles(1.8f, sparkle).Brief().Hidden();
                effect.AllBelow<Particles>().ForEach(particles => particles.carried = true);
                // Hung below the icon, so that the sparkle appears there and moves with the
                // sliding bar.
                pill["Icon"].Child(effect);
                pill["Add"].Clicking();
                pill.Add<T>(element => (element.numberText, element.addBtn, element.effect) =
                    (pill.Part<UiText>("Value"), pill.Part<UiButton>("Add"), effect));
            });
    }

    /// <summary>
    /// The picture's name is the currency's in lower case, "diamond" for Diamond, so a new currency
    /// needs a picture named that way.
    /// </summary>
    public static string IconOf(CurrencyType currency) => currency.ToString().ToLowerInvariant();
}
