namespace Tumblebones.Assets;

/// <summary>Buttons. They are silent, since most handlers choose their own sound; see <c>Clicking</c>.</summary>
public static class KitButtons
{
    private const float LargestText = 62;

    extension(Node node)
    {
        /// <summary>A raised button with a "Label" (green unless told), and an "Icon" to its left if one is named.</summary>
        public Node Button(string name, string key, Spot spot, Colour? colour = null, string? icon = null,
            Action<Node>? build = null) =>
            node.BlankButton(name, spot, colour ?? Hue.Go, button =>
            {
                var height = button.Get<UiRect>().Height;
                var lip = button.Get<UiPlate>().lip;
                var side = height * 0.2f;
                var iconSize = height * 0.62f;
                if (icon is not null)
                {
                    button.Image("Icon", icon, Spot.Left(side, lip / 2, iconSize, iconSize));
                }

                var area = Spot.Fill(icon is null ? side : side + iconSize + 6, 6, side, 6 + lip);
                button.Label("Label", key, area, MathF.Min(height * 0.48f, LargestText), Colour.White,
                    build: label => label.Outlined());
                button.Then(build);
            });

        /// <summary>A raised button with an "Icon" (blue unless told).</summary>
        public Node IconButton(string name, string icon, Spot spot, Colour? colour = null, Action<Node>? build = null) =>
            node.BlankButton(name, spot, colour ?? Hue.Action, button =>
            {
                var size = button.Get<UiRect>().Bounds.Size;
                var side = MathF.Min(size.X, size.Y) * 0.62f;
                button.Image("Icon", icon, Spot.Centre(0, button.Get<UiPlate>().lip / 2, side, side)).Then(build);
            });

        /// <summary>A raised button with nothing on it yet.</summary>
        public Node BlankButton(string name, Spot spot, Colour colour, Action<Node>? build = null) =>
            node.Box(name, spot, button => button.Raised(colour).Add<UiButton>().Then(build));

        /// <summary>A picture that is a button, such as a paging arrow.</summary>
        public Node ImageButton(string name, string art, Spot spot, Action<Node>? build = null) =>
            node.Image(name, art, spot, image => image.Add<UiButton>().Then(build));

        /// <summary>A red cross on this panel's top-right corner.</summary>
        public Node CloseButton(string name = "Close") =>
            node.IconButton(name, "close", Spot.TopRight(-30, -30, 96, 96), Hue.Danger);

        /// <summary>The blue arrow in a screen's top-left corner.</summary>
        public Node BackButton(string name = "Back") => node.IconButton(name, "arrow-left", Spot.TopLeft(34, 34, 112, 100));

        /// <summary>An unseen button.</summary>
        public Node HitArea(string name, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, area => area.Add<UiButton>(button => button.showsState = false).Then(build));

        /// <summary>A button that dims all of its parent.</summary>
        public Node Backdrop(string name, Action<Node>? build = null) =>
            node.HitArea(name, Spot.Fill(), area => area.Add<UiImage>(image => image.Colour = Hue.Dim).Then(build));

        /// <summary>This node's button plays the button sound by itself.</summary>
        public Node Clicking() => node.Add<ClickSound>();
    }
}
