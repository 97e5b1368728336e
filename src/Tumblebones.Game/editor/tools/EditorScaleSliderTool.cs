/*
 * Turns the slider's value into the target's scale. OnShown sets the range and the starting value,
 * the two buttons step the same slider, and Resize applies each change after cutting it to what
 * MapLimits allows.
 */
namespace Tumblebones.Game;

/// <summary>Gives its target one scale on all axes. What is mirrored stays so.</summary>
public sealed class EditorScaleSliderTool : CanvasTool
{
    public const float Min = 0.5f;
    public const float Max = 1.5f;

    private const float OrnamentMax = 2.25f;
    private const float Distance = 280;
    private const float DistanceBeyondRing = 380;

    public SceneEditorSlider slider = null!;
    public UiButton smallerBtn = null!;
    public UiButton largerBtn = null!;

    protected override void OnCreate()
    {
        slider.onBeginDrag += RecordPose;
        slider.onChanged += Resize;
        smallerBtn.onClick += () => slider.Step(-1);
        largerBtn.onClick += () => slider.Step(1);
    }

    protected override void OnShown(Node trans)
    {
        // A range from the target itself comes first; otherwise an ornament may reach 2.25 and
        // anything else 1.5.
        var (min, max) = trans.TryGet<IScaleSliderTool>() is { } own
            ? (own.Min, own.Max)
            : (Min, trans.TryGet<Ornament>() is null ? Max : OrnamentMax);
        // A mirrored axis has a negative scale, so the slider is given the magnitude.
        slider.Show(min, max, MathF.Abs(trans.LocalScale.X));
    }

    protected override void Place(Node trans) => PinBeside(trans, Panel.rotateTool.IsShown ? DistanceBeyondRing : Distance);

    /// <summary>Stops where the file's bound on the target's size does, and shows the knob there.</summary>
    private void Resize(float scale)
    {
        if (target is null)
        {
            return;
        }

        var held = MathF.Min(scale, MapLimits.LargestScale(target));
        // Only the signs survive: (-1, 1) at 1.2 becomes (-1.2, 1.2), with 1.2 on z.
        target.LocalScale = new Vec3(Maths.Sign(target.LocalScale.X), Maths.Sign(target.LocalScale.Y), 1) * held;
        if (held < scale)
        {
            slider.slider.SetQuietly(held);
        }
    }
}
