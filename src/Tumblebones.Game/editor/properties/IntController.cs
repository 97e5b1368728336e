/*
 * Turns the slider's float into a boxed int for the member, cutting any fraction toward zero: 2.7
 * becomes 2.
 */
namespace Tumblebones.Game;

/// <summary>Edits an int.</summary>
public sealed class IntController() : SliderController("0")
{
    protected override object AsMember(float value) => (int)value;

    protected override void ShowValue(SceneEditorAttribute mark, object value)
    {
        var range = (SceneEditorIntAttribute)mark;
        ShowNumber(range.Min, range.Max, (int)value);
    }
}
