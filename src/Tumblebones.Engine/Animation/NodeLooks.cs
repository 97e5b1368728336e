/*
 * Lets animation code treat world nodes and widgets alike by picking, on each access, the
 * component that holds the value. The widget component is tried first and the world one is the
 * fallback, in getters and setters alike, so a value is read from where it was written. Alpha
 * falls back on Tint, which then makes its own choice.
 */
namespace Tumblebones.Engine;

/// <summary>A node's colour and picture, whether it is drawn in the world or as a widget.</summary>
internal static class NodeLooks
{
    extension(Node node)
    {
        public Colour Tint
        {
            get => node.TryGet<UiGraphic>()?.Colour ?? node.Get<Visual>().tint;
            set
            {
                if (node.TryGet<UiGraphic>() is { } graphic)
                {
                    graphic.Colour = value;
                }
                else
                {
                    node.Get<Visual>().tint = value;
                }
            }
        }

        /// <summary>A group's opacity comes before that of the node's own picture.</summary>
        public float Alpha
        {
            get => node.TryGet<UiGroup>()?.Alpha ?? node.Tint.A;
            set
            {
                if (node.TryGet<UiGroup>() is { } group)
                {
                    group.Alpha = value;
                }
                else
                {
                    // Replaces only the opacity, so the tint must be read first.
                    node.Tint = node.Tint.WithAlpha(value);
                }
            }
        }

        public Sprite? Picture
        {
            // Tests for the component, not for its sprite: an image without a sprite gives null
            // here instead of falling through to SpriteView.
            get => node.TryGet<UiImage>() is { } image ? image.Sprite : node.Get<SpriteView>().sprite;
            set
            {
                if (node.TryGet<UiImage>() is { } image)
                {
                    image.Sprite = value;
                }
                else
                {
                    node.Get<SpriteView>().sprite = value;
                }
            }
        }
    }
}
