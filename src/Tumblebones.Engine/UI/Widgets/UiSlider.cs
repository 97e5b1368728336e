namespace Tumblebones.Engine;

/// <summary>A value picked along a track. An upright slider, as a scroll bar, has its least value at the top.</summary>
public sealed class UiSlider : UiElement, IPressHandler, IDragHandler
{
    /// <summary>Travels over the whole length of its parent, which is the track.</summary>
    public UiRect handle = null!;

    public UiGraphic? fill;
    public bool isUpright;
    public bool wholeNumbers;
    public Action<float>? onChanged;

    private float current;

    // Where along the track, from the knob's middle, the knob was taken.
    private float grip;

    public float Min { get; private set; }

    public float Max { get; private set; } = 1;

    /// <summary>A change raises <see cref="onChanged"/>, whoever makes it.</summary>
    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetQuietly(value);
            if (current != before)
            {
                onChanged?.Invoke(current);
            }
        }
    }

    /// <summary>Brings the value into the new range without raising <see cref="onChanged"/>.</summary>
    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, max);
        SetQuietly(current);
    }

    public void SetQuietly(float value)
    {
        current = Maths.Clamp(wholeNumbers ? MathF.Round(value) : value, Min, Max);
        var share = Maths.InverseLerp(Min, Max, current);
        handle.SetAnchor(isUpright ? new Vec2(0.5f, 1 - share) : new Vec2(share, 0.5f));
        fill?.Fill = share;
    }

    /// <summary>
    /// A press on the track puts the knob there; one on the knob leaves the value alone, so that a click does not nudge it
    /// by the pixel between the knob's middle and the pointer, and a drag from the knob moves it by as much as the pointer.
    /// </summary>
    public void OnPress(PointerEvent pointer)
    {
        grip = 0;
        if (handle.ScreenRect.Contains(pointer.Position))
        {
            grip = ShareAt(pointer) - Maths.InverseLerp(Min, Max, current);
            return;
        }

        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => Value = Maths.Lerp(Min, Max, Maths.Clamp01(ShareAt(pointer) - grip));

    private float ShareAt(PointerEvent pointer)
    {
        var track = handle.Node.Parent!;
        var area = track.Get<UiRect>().Bounds;
        var point = track.ToLocal(pointer.Position);
        var length = isUpright ? area.Height : area.Width;

        // Unclamped, so that a knob taken off its middle still reaches both ends.
        return length <= 0 ? 0 : isUpright ? (area.Top - point.Y) / length : (point.X - area.Left) / length;
    }

    protected override void OnCreate() => SetQuietly(current);
}
