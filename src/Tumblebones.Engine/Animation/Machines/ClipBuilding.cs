namespace Tumblebones.Engine;

/// <summary>
/// The words for keys. A path names a node below the animated one ("" is that one). Keys are plain values, spread evenly over
/// the clip, or (time, value) pairs with times in 0 to 1. Positions and angles add to the node's rest pose; scales multiply it.
/// </summary>
public static class ClipBuilding
{
    private const int WaveKeys = 24;

    /// <summary>Gives the node an <see cref="Animator"/>. Build the children that it moves first.</summary>
    public static Node Animate(this Node node, Action<AnimationBuilder> build)
    {
        var builder = new AnimationBuilder(node);
        build(builder);
        return node.Add<Animator>(animator => (animator.Machine, animator.Unscaled) = (builder.Finish(), builder.IsUnscaled));
    }

    extension(AnimationBuilder clip)
    {
        public AnimationBuilder X(string path, params float[] keys) => clip.X(path, Curve.Through(keys));
        public AnimationBuilder X(string path, params (float, float)[] keys) => clip.X(path, new Curve(keys));
        public AnimationBuilder X(string path, Curve curve) => clip.Key(path, Channel.X, curve);

        public AnimationBuilder Y(string path, params float[] keys) => clip.Y(path, Curve.Through(keys));
        public AnimationBuilder Y(string path, params (float, float)[] keys) => clip.Y(path, new Curve(keys));
        public AnimationBuilder Y(string path, Curve curve) => clip.Key(path, Channel.Y, curve);

        public AnimationBuilder Angle(string path, params float[] keys) => clip.Angle(path, Curve.Through(keys));
        public AnimationBuilder Angle(string path, params (float, float)[] keys) => clip.Angle(path, new Curve(keys));
        public AnimationBuilder Angle(string path, Curve curve) => clip.Key(path, Channel.Angle, curve);

        public AnimationBuilder ScaleX(string path, params float[] keys) => clip.ScaleX(path, Curve.Through(keys));
        public AnimationBuilder ScaleX(string path, params (float, float)[] keys) => clip.ScaleX(path, new Curve(keys));
        public AnimationBuilder ScaleX(string path, Curve curve) => clip.Key(path, Channel.ScaleX, curve);

        public AnimationBuilder ScaleY(string path, params float[] keys) => clip.ScaleY(path, Curve.Through(keys));
        public AnimationBuilder ScaleY(string path, params (float, float)[] keys) => clip.ScaleY(path, new Curve(keys));
        public AnimationBuilder ScaleY(string path, Curve curve) => clip.Key(path, Channel.ScaleY, curve);

        public AnimationBuilder Scale(string path, params float[] keys) => clip.ScaleX(path, keys).ScaleY(path, keys);
        public AnimationBuilder Scale(string path, params (float, float)[] keys) => clip.ScaleX(path, keys).ScaleY(path, keys);

        /// <summary>Keys the height; the width gives way, as if the volume stayed the same.</summary>
        public AnimationBuilder Squash(string path, params float[] heights) =>
            clip.ScaleY(path, heights).ScaleX(path, Array.ConvertAll(heights, height => 1 / MathF.Sqrt(height)));

        /// <summary>One sine wave of the angle, to either side; <paramref name="phase"/> is in turns.</summary>
        public AnimationBuilder Swing(string path, float degrees, float phase = 0) => clip.Angle(path, Wave(degrees, phase));

        /// <summary>One sine wave of the height, up and down.</summary>
        public AnimationBuilder Bob(string path, float height, float phase = 0) => clip.Y(path, Wave(height, phase));

        /// <summary>Turns evenly; counter-clockwise for positive turns.</summary>
        public AnimationBuilder Spin(string path, float turns = 1) => clip.Angle(path, Curve.Linear((0, 0), (1, 360 * turns)));

        /// <summary>Active between two times, hidden outside them.</summary>
        public AnimationBuilder Show(string path, float from = 0, float to = float.MaxValue) =>
            clip.Key(path, Channel.Active, Curve.Linear((from, 0), (from, 1), (to, 1), (to, 0)));

        /// <summary>Hidden between two times, active outside them.</summary>
        public AnimationBuilder Hide(string path, float from = 0, float to = float.MaxValue) =>
            clip.Key(path, Channel.Active, Curve.Linear((from, 1), (from, 0), (to, 0), (to, 1)));

        /// <summary>
        /// Keys any number of a component. In states that do not key it, it is what <paramref name="get"/> first gave.
        /// </summary>
        public AnimationBuilder Drive<T>(string path, Func<T, float> get, Action<T, float> set, Curve curve) where T : class =>
            clip.Key(
                path,
                new Channel(ChannelKind.Absolute, node => get(node.Get<T>()), (node, value) => set(node.Get<T>(), value)),
                curve);
    }

    private static Curve Wave(float height, float phase) => Curve.Linear([.. Enumerable.Range(0, WaveKeys + 1)
        .Select(i => (float)i / WaveKeys)
        .Select(time => (time, height * MathF.Sin(MathF.Tau * (time + phase))))]);
}
