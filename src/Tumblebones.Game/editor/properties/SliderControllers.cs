/*
 * Ties a number to a slider and its text. A change on the slider is converted by AsMember and
 * written; the other way, ShowValue takes the range from the mark and sets slider and text
 * together.
 */
namespace Tumblebones.Game;

/// <summary>A number on a slider, with its value in figures.</summary>
public abstract class SliderController(string format) : EditorValueController
{
    public SceneEditorSlider slider = null!;
    public UiText valueText = null!;

    protected override void OnCreate()
    {
        // Recording hangs on the start of the drag, so one drag with many changes records once.
        slider.onBeginDrag += RecordData;
        slider.onChanged += value =>
        {
            Write(AsMember(value));
            valueText.SetNumber(value, format: format);
        };
    }

    protected abstract object AsMember(float value);

    protected void ShowNumber(float min, float max, float value)
    {
        slider.Show(min, max, value);
        valueText.SetNumber(value, format: format);
    }
}

/// <summary>Edits an int.</summary>
public sealed class IntController() : SliderController("0")
{
    /// <summary>
    /// The cast drops the fraction: 2.7 becomes 2, and -2.7 becomes -2.
    /// </summary>
    protected override object AsMember(float value) => (int)value;

    protected override void ShowValue(SceneEditorAttribute mark, object value)
    {
        var range = (SceneEditorIntAttribute)mark;
        // This unboxes, so the value must be a boxed int; a boxed float would throw.
        ShowNumber(range.Min, range.Max, (int)value);
    }
}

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
