namespace Tumblebones.Game;

/// <summary>
/// Goes with a slider, and tells when a hold on it is about to make its first change: the moment to record an undo.
/// </summary>
public sealed class SceneEditorSlider : Component, IPressHandler
{
    /// <summary>Ten steps cross the whole range.</summary>
    private const float StepShare = 0.1f;

    public UiSlider slider = null!;
    public Action? onBeginDrag;
    public Action<float>? onChanged;

    private bool hasBegun;

    /// <summary>Reports nothing. A value outside the range is shown at the range's end.</summary>
    public void Show(float min, float max, float value)
    {
        slider.SetRange(min, max);
        slider.SetQuietly(value);
    }

    /// <summary>Moves the value a step up or down, held to the range: a change of its own, with its own undo step.</summary>
    public void Step(int direction)
    {
        var step = slider.wholeNumbers ? 1 : (slider.Max - slider.Min) * StepShare;
        hasBegun = false;
        slider.Value += direction * step;
        hasBegun = false;
    }

    // The slider may have heard of the press first and changed already, so a hold is counted from the last release.
    public void OnPress(PointerEvent pointer)
    {
    }

    public void OnRelease(PointerEvent pointer) => hasBegun = false;

    protected override void OnCreate() => slider.onChanged += Change;

    private void Change(float value)
    {
        if (!hasBegun)
        {
            onBeginDrag?.Invoke();
        }

        hasBegun = true;
        onChanged?.Invoke(value);
    }
}
