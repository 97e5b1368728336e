/*
 * Each method hands TweenValue a getter, a setter and a goal, with the receiver as the tween's
 * owner, so the tween ends when that item is destroyed. The tween registers itself when made and
 * needs no further call to play. The getter runs once, at the first step after any delay, so
 * changes made before then count.
 */
namespace Tumblebones.Engine;

/// <summary>Tweens of colours and of widgets' rectangles.</summary>
public static class LookTweens
{
    public static Tween TweenPosition(this UiRect rect, Vec2 to, float seconds) =>
        rect.TweenValue(() => rect.Position, value => rect.Position = value, to, seconds);

    public static Tween TweenSize(this UiRect rect, Vec2 to, float seconds) =>
        rect.TweenValue(() => rect.Size, value => rect.Size = value, to, seconds);

    /// <summary>
    /// Progress is eased: from 0 to 1 over 2 seconds, the opacity is already 0.75 after 1 second.
    /// </summary>
    public static Tween TweenAlpha(this UiGroup group, float to, float seconds) =>
        group.TweenValue(() => group.Alpha, value => group.Alpha = value, to, seconds);

    public static Tween TweenAlpha(this UiGraphic graphic, float to, float seconds) =>
        graphic.TweenValue(() => graphic.Alpha, value => graphic.Alpha = value, to, seconds);

    public static Tween TweenColour(this UiGraphic graphic, Colour to, float seconds) =>
        graphic.TweenValue(() => graphic.Colour, value => graphic.Colour = value, to, seconds);

    public static Tween TweenFill(this UiGraphic graphic, float to, float seconds) =>
        graphic.TweenValue(() => graphic.Fill, value => graphic.Fill = value, to, seconds);

    public static Tween TweenAlpha(this Visual visual, float to, float seconds) =>
        visual.TweenValue(() => visual.Alpha, value => visual.Alpha = value, to, seconds);
}
