/*
 * Hands the slider's float to the member unchanged, while the figures show one or two decimals.
 */
namespace Tumblebones.Game;

/// <summary>Edits a float.</summary>
public sealed class FloatController() : SliderController("0.0#")
{
    protected override object AsMember(float value) => value;

    protected override void ShowValue(SceneEditorAttribute mark, object value)
    {
        var range = (SceneEditorFloatAttribute)mark;
        ShowNumber(range.Min, range.Max, (float)value);
    }
}
