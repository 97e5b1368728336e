namespace Tumblebones.Engine;

/// <summary>The words for keys of a node's opacity and picture. They work on sprites and on widgets.</summary>
public static class LookClipBuilding
{
    private static readonly Channel Opacity = new(ChannelKind.Absolute, node => node.Alpha, (node, value) => node.Alpha = value);

    extension(AnimationBuilder clip)
    {
        public AnimationBuilder Alpha(string path, params float[] keys) => clip.Key(path, Opacity, Curve.Through(keys));

        public AnimationBuilder Alpha(string path, params (float, float)[] keys) => clip.Key(path, Opacity, new Curve(keys));

        /// <summary>Shows the pictures one after another, each for an equal share of the clip.</summary>
        public AnimationBuilder Frames(string path, params string[] art)
        {
            var book = clip.FlipbookOf(path);
            var pages = Array.ConvertAll(art, name => book.PageOf(Sprite.Load(name)));
            var keys = pages.SelectMany((page, i) => new[] { ((float)i / pages.Length, page), ((i + 1f) / pages.Length, page) });
            return clip.Key(path, book.Channel, Curve.Linear([.. keys]));
        }
    }
}
