/*
 * Joins a slider to the shown member: the first change of a hold records the undo step before
 * anything is written, then each change writes the member and redraws the figures. ShowNumber sets
 * both without writing back.
 */
namespace Tumblebones.Game;

/// <summary>A number on a slider, with its value in figures.</summary>
public abstract class SliderController(string format) : EditorValueController
{
    public SceneEditorSlider slider = null!;
    public UiText valueText = null!;

    protected override void OnCreate()
    {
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
