namespace Tumblebones.Assets;

/// <summary>Panels, cards and pictures.</summary>
public static class KitSurfaces
{
    /// <summary>A corner radius that makes the ends of any plate round.</summary>
    public const float Round = 1000;

    extension(Node node)
    {
        /// <summary>Makes this node itself an outlined, rounded plate.</summary>
        public Node Plated(Colour colour, float radius = 26, float outline = Kit.Line) =>
            node.Add<UiPlate>(plate =>
                (plate.Colour, plate.cornerRadius, plate.outline, plate.outlineColour) = (colour, radius, outline, Hue.Ink));

        /// <summary>Makes this node itself a plate with a lip and a gloss, in proportion to its size.</summary>
        public Node Raised(Colour colour, float? radius = null)
        {
            var size = node.Get<UiRect>().Bounds.Size;
            var side = MathF.Min(size.X, size.Y);
            return node.Plated(colour, radius ?? Maths.Clamp(side * 0.29f, 12, 36))
                .Set<UiPlate>(plate => (plate.lip, plate.hasGloss) = (Maths.Clamp(side * 0.09f, 5, 11), true));
        }

        /// <summary>Makes this node itself a picture: an icon's bare name or any path of art.</summary>
        public Node Pictured(string? art, ImageFit fit = ImageFit.Contain) =>
            node.Add<UiImage>(image => (image.Sprite, image.fit) = (art is null ? null : Sprite.Load(Kit.IconPath(art)), fit));

        /// <summary>A large sheet of paper with a shadow. It blocks the pointer.</summary>
        public Node Panel(string name, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, panel => panel
                .Plated(Hue.Paper, 44, 7).Set<UiPlate>(plate => plate.shadow = 16).Blocking().Then(build));

        public Node Card(string name, Spot spot, Colour colour, Action<Node>? build = null) =>
            node.Box(name, spot, card => card.Plated(colour).Then(build));

        /// <summary>A hollow in a panel, to set a list or a group apart.</summary>
        public Node Well(string name, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, well => well.Plated(Hue.Sand, outline: 0).Then(build));

        /// <summary>A round-ended slate plate; a disc when it is square.</summary>
        public Node Pill(string name, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, pill => pill.Plated(Hue.Slate, Round).Then(build));

        /// <summary>
        /// A slate bar along an edge of the screen, its outline showing only on the inner side. It blocks the pointer.
        /// </summary>
        public Node Band(string name, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, band => band
                .Blocking()
                .Plated(Hue.Slate, 0, 0)
                .Box("Edge", Spot.Fill(-Kit.Line), edge => edge.Plated(Hue.Ink, 0).Set<UiPlate>(plate => plate.isHollow = true))
                .Then(build));

        /// <summary>A plain rectangle of colour.</summary>
        public Node Tint(string name, Spot spot, Colour colour, Action<Node>? build = null) =>
            node.Box(name, spot, tint => tint.Add<UiImage>(image => image.Colour = colour).Then(build));

        /// <summary>
        /// An icon by its bare name, or any art by its path, as large as fits. Null leaves the sprite to the code.
        /// </summary>
        public Node Image(string name, string? art, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, image => image.Pictured(art).Then(build));

        /// <summary>A "Picture" that covers a rounded, outlined frame.</summary>
        public Node Framed(string name, string? art, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, frame => frame
                .Box("Mask", Spot.Fill(2), mask => mask
                    .Masked(26).Box("Picture", Spot.Fill(), p => p.Pictured(art, ImageFit.Cover)))
                .Box("Frame", Spot.Fill(), line => line.Plated(Hue.Ink, 28, 6).Set<UiPlate>(plate => plate.isHollow = true))
                .Then(build));

        /// <summary>A progress bar. Set the <see cref="UiGraphic.Fill"/> of its part "Fill".</summary>
        public Node Bar(string name, Spot spot, Colour colour, Action<Node>? build = null) =>
            node.Pill(name, spot, bar => bar
                .Box("Fill", Spot.Fill(Kit.Line + 1), fill => fill
                    .Plated(colour, Round, 0).Set<UiPlate>(plate => plate.hasGloss = true))
                .Then(build));

        /// <summary>A small red dot that asks for attention, on this node's top-right corner.</summary>
        public Node Dot(string name, Action<Node>? build = null) =>
            node.Box(name, Spot.TopRight(-10, -10, 36, 36).AboutMiddle, dot => dot.Plated(Hue.Danger, Round).Then(build));
    }
}
