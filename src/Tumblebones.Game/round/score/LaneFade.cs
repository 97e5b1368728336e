namespace Tumblebones.Game;

/// <summary>Fades the groups below it as they rise, so that a tag leaves the lane without being cut off.</summary>
public sealed class LaneFade : Component
{
    /// <summary>The local heights at which a tag begins to fade, and at which it is gone.</summary>
    public float from, to;

    protected override void OnLateFrame()
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var tag = Node.Children[i];
            tag.Get<UiGroup>().Alpha = Math.Clamp((to - tag.LocalPosition.Y) / (to - from), 0, 1);
        }
    }
}
