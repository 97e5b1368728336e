namespace Tumblebones.Engine;

/// <summary>The words for keys of a node's colour and picture. They work on sprites and on widgets.</summary>
public static class LookClipBuilding
{
    private static readonly Channel Red = Part(colour => colour.R, (colour, value) => colour with { R = value });
    private static readonly Channel Green = Part(colour => colour.G, (colour, value) => colour with { G = value });
    private static readonly Channel Blue = Part(colour => colour.B, (colour, value) => colour with { B = value });
    private static readonly Channel Opacity = new(ChannelKind.Absolute, node => node.Alpha, (node, value) => node.Alpha = value);

    extension(AnimationBuilder clip)
    {
        public AnimationBuilder Alpha(string path, params float[] keys) => clip.Key(path, Opacity, Curve.Through(keys));

        public AnimationBuilder Alpha(string path, params (float, float)[] keys) => clip.Key(path, Opacity, new Curve(keys));

        /// <summary>Colours as "#rrggbb", spread evenly over the clip.</summary>
        public AnimationBuilder Tint(string path, params string[] keys)
        {
            var colours = Array.ConvertAll(keys, Colour.Hex);
            return clip
                .Key(path, Red, Curve.Through(Array.ConvertAll(colours, colour => colour.R)))
                .Key(path, Green, Curve.Through(Array.ConvertAll(colours, colour => colour.G)))
                .Key(path, Blue, Curve.Through(Array.ConvertAll(colours, colour => colour.B)));
        }

        /// <summary>Shows the pictures one after another, each for an equal share of the clip.</summary>
        public AnimationBuilder Frames(string path, params string[] art)
        {
            var book = clip.FlipbookOf(path);
            var pages = Array.ConvertAll(art, name => book.PageOf(Sprite.Load(name)));
            var keys = pages.SelectMany((page, i) => new[] { ((float)i / pages.Length, page), ((i + 1f) / pages.Length, page) });
            return clip.Key(path, book.Channel, Curve.Linear([.. keys]));
        }
    }

    private static Channel Part(Func<Colour, float> get, Func<Colour, float, Colour> with) =>
        new(ChannelKind.Absolute, node => get(node.Tint), (node, value) => node.Tint = with(node.Tint, value));
}
