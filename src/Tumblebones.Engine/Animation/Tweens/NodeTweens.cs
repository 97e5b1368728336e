namespace Tumblebones.Engine;

/// <summary>Tweens of a node's pose, and of any other value that a node or a component owns.</summary>
public static class NodeTweens
{
    extension(StageItem owner)
    {
        public Tween TweenValue(Func<float> get, Action<float> set, float to, float seconds) =>
            new ValueTween<float>(owner, get, set, to, seconds, float.Lerp);

        public Tween TweenValue(Func<Vec2> get, Action<Vec2> set, Vec2 to, float seconds) =>
            new ValueTween<Vec2>(owner, get, set, to, seconds, static (a, b, share) => a + (b - a) * share);

        public Tween TweenValue(Func<Vec3> get, Action<Vec3> set, Vec3 to, float seconds) =>
            new ValueTween<Vec3>(owner, get, set, to, seconds, static (a, b, share) => a + (b - a) * share);

        public Tween TweenValue(Func<Colour> get, Action<Colour> set, Colour to, float seconds) =>
            new ValueTween<Colour>(owner, get, set, to, seconds, Colour.Lerp);
    }

    extension(Node node)
    {
        public Tween TweenLocalX(float to, float seconds) =>
            node.TweenValue(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, seconds);

        public Tween TweenLocalY(float to, float seconds) =>
            node.TweenValue(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, seconds);

        public Tween TweenScale(Vec3 to, float seconds) =>
            node.TweenValue(() => node.LocalScale, value => node.LocalScale = value, to, seconds);

        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vec3(to, to, 1), seconds);

        /// <summary>Kills the tweens of the node and its components, except those inside a sequence that has begun.</summary>
        public void KillTweens() => Tweens.KillAllOf(node);
    }
}
