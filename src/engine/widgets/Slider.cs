namespace Pebblix.Engine;

/// <summary>A value in a range, from left to right. Locked, it is a progress bar.</summary>
public sealed class Slider : Widget
{
    private readonly Node? _fill;
    private readonly Node? _handle;
    private float _value;

    /// <summary>The fill is stretched over its parent's width up to the value; the handle is anchored there.</summary>
    public Slider(Node? fill = null, Node? handle = null)
    {
        (_fill, _handle) = (fill, handle);
        SetSilently(0);
    }

    public event Action<float>? Changed;

    public float Min { get; private set; }

    public float Max { get; private set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
            {
                Changed?.Invoke(_value);
            }
        }
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Max > Min ? (_value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = _value;
    }

    /// <summary>Sets <see cref="Value"/> without raising <see cref="Changed"/>.</summary>
    public void SetSilently(float value)
    {
        _value = float.IsNaN(value) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        if (_fill is not null)
        {
            AnchorAcross(_fill, 0, Fraction);
        }

        if (_handle is not null)
        {
            AnchorAcross(_handle, Fraction, Fraction);
        }
    }

    protected internal override void OnPress(PointerEvent pointer)
    {
        pointer.Handled |= IsUsable;
        OnDrag(pointer);
    }

    protected internal override bool AcceptsDrag(PointerEvent pointer) => IsUsable;

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
        {
            var track = (_handle ?? _fill)?.Parent ?? Node;
            Fraction = (pointer.PositionIn(track).X - track.Rect.X) / track.Width;
        }
    }

    private static void AnchorAcross(Node node, float from, float to)
    {
        node.AnchorMin = node.AnchorMin with { X = from };
        node.AnchorMax = node.AnchorMax with { X = to };
    }
}
