namespace Pebblix.Engine;

/// <summary>Moves its content inside the content's parent, by drag and by wheel. Drags the other way go to the nodes above.</summary>
public sealed class ScrollView(Node content, Axis direction = Axis.Vertical) : PointerHandler
{
    private const float UnitsPerNotch = 160;
    private const float SpeedKeptEachSecond = 0.135f;
    private const float SlowestSpeed = 10;
    private const float RubberStiffness = 0.55f;
    private const float LeastGive = 0.1f;
    private const float SnapDistance = 0.5f;

    // Shares for each step.
    private const float SpeedSmoothing = 0.4f;
    private const float SpeedKeptBeyondEnd = 0.6f;
    private const float SpringBack = 0.18f;
    private const float WheelEasing = 0.3f;

    private float _grabOffset;
    private float _wheelLeft;
    private float _lastOffset;
    private bool _justEnabled;

    /// <summary>The content has moved, for whatever reason. Carries <see cref="NormalizedPosition"/>.</summary>
    public event Action<float>? Scrolled;

    public Node Content { get; } = content;

    public Axis Direction { get; } = direction;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>The content's speed in units a second, positive upwards or to the right.</summary>
    public float Velocity { get; private set; }

    /// <summary>0 at the bottom or the left end, 1 at the top or the right one. Setting it stops the movement.</summary>
    public float NormalizedPosition
    {
        get
        {
            Layout.Settle(Content);
            var (min, max) = Range;
            return max > min ? (max - Offset) / (max - min) : Content.Pivot.Along(Direction);
        }
        set
        {
            Layout.Settle(Content);
            JumpTo(float.Lerp(Range.Max, Range.Min, value));
        }
    }

    private Node Viewport => Content.Parent ?? Node;

    private float Offset
    {
        get => Content.LocalPosition.Along(Direction);
        set => Content.LocalPosition = Content.LocalPosition.With(Direction, value);
    }

    /// <summary>The offsets at which the content covers the viewport. Content that is too short rests where its pivot says.</summary>
    private (float Min, float Max) Range
    {
        get
        {
            var min = (Viewport.Rect.Max - Content.Rect.Max * Content.Scale).Along(Direction);
            var max = (Viewport.Rect.Min - Content.Rect.Min * Content.Scale).Along(Direction);
            var rest = float.Lerp(max, min, Content.Pivot.Along(Direction));
            return min < max ? (min, max) : (rest, rest);
        }
    }

    /// <summary>Makes a masked viewport, with the content docked at its top or left and as broad as it.</summary>
    public static Node Create(Node content, Axis direction, out ScrollView view)
    {
        content.Docked(direction == Axis.Vertical ? Anchor.Top : Anchor.Left);
        var across = direction == Axis.Vertical ? Axis.Horizontal : Axis.Vertical;
        content.AnchorMin = content.AnchorMin.With(across, 0);
        content.AnchorMax = content.AnchorMax.With(across, 1);
        content.SizeDelta = content.SizeDelta.With(across, 0);
        return new Node("ScrollView").With(content).Add(new Mask()).Add(new ScrollView(content, direction), out view);
    }

    public void StopMovement() => Velocity = _wheelLeft = 0;

    /// <summary>Brings a node of the content as near to the viewport's centre as the ends allow.</summary>
    public void CenterOn(Node item)
    {
        Layout.Settle(Content);
        BringTo(item, Viewport.Rect.Size.Along(Direction) / 2);
    }

    /// <summary>Brings a node's centre as near as the ends allow to a place this far from the viewport's top or left edge.</summary>
    public void BringTo(Node item, float depth)
    {
        Layout.Settle(Content);

        // Summing local places, unlike world ones, also works inside a popup that is still scaled to zero.
        var centre = item.Rect.Center;
        for (var node = item; node is not null && node != Viewport; node = node.Parent)
        {
            centre = centre * node.Scale + node.LocalPosition;
        }

        var place = Direction == Axis.Vertical ? Viewport.Rect.Max.Y - depth : Viewport.Rect.Min.X + depth;
        JumpTo(Offset + place - centre.Along(Direction));
    }

    protected override void OnEnable() => _justEnabled = true;

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected internal override bool AcceptsDrag(PointerEvent pointer) => pointer.MainAxis == Direction;

    protected internal override void OnDragStart(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        _grabOffset = Clamp(Offset) + Unstretch(Offset - Clamp(Offset));
    }

    protected internal override void OnDrag(PointerEvent pointer)
    {
        var moved = (pointer.PositionIn(Viewport) - HitTest.ViewToLocal(Viewport, pointer.Position - pointer.Delta)).Along(Direction);
        if (IsDragging && float.IsFinite(moved))
        {
            _grabOffset = Elastic ? _grabOffset + moved : Clamp(_grabOffset + moved);
            Offset = Clamp(_grabOffset) + Stretch(_grabOffset - Clamp(_grabOffset));
        }
    }

    protected internal override void OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        Velocity = Inertia ? Velocity : 0;
    }

    protected internal override void OnWheel(PointerEvent pointer)
    {
        var notches = pointer.Notches.Along(Direction);

        // Most wheels turn one way only, so a strip that lies in no list follows that way too.
        if (notches == 0 && Direction == Axis.Horizontal && Node.Parent?.GetInParent<ScrollView>() is null)
        {
            notches = -pointer.Notches.Y;
        }

        if (notches != 0 && Range.Min < Range.Max && !IsDragging)
        {
            pointer.Handled = true;
            Velocity = 0;
            _wheelLeft = Clamp(Offset + _wheelLeft - notches * UnitsPerNotch) - Offset;
        }
    }

    protected internal override void OnLateFrame()
    {
        if (IsDragging)
        {
            Velocity = float.Lerp(Velocity, (Offset - _lastOffset) / Time.UnscaledDelta, SpeedSmoothing);
        }
        else
        {
            Coast();
        }

        _justEnabled = false;
        if (Offset != _lastOffset)
        {
            _lastOffset = Offset;
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private void Coast()
    {
        if (Input.Held && Input.PressedNode?.IsWithin(Node) == true)
        {
            StopMovement();
        }

        var wheel = MathF.Abs(_wheelLeft) < SnapDistance ? _wheelLeft : _wheelLeft * WheelEasing;
        _wheelLeft -= wheel;
        var offset = Offset + wheel + Velocity * Time.UnscaledDelta;
        var beyond = offset - Clamp(offset);
        var springs = Elastic && !_justEnabled && MathF.Abs(beyond) > SnapDistance;
        offset -= springs ? beyond * SpringBack : beyond;

        Velocity *= beyond == 0 ? MathF.Pow(SpeedKeptEachSecond, Time.UnscaledDelta) : SpeedKeptBeyondEnd;
        Velocity = MathF.Abs(Velocity) < SlowestSpeed ? 0 : Velocity;
        if (offset != Offset)
        {
            Offset = offset;
        }
    }

    private void JumpTo(float offset)
    {
        StopMovement();
        Offset = _grabOffset = Clamp(offset);
    }

    private float Clamp(float offset) => Math.Clamp(offset, Range.Min, Range.Max);

    /// <summary>How far the content follows a pull past its end: ever less, and never by the viewport's whole length.</summary>
    private float Stretch(float pull) =>
        pull * RubberStiffness / (1 + MathF.Abs(pull) * RubberStiffness / Math.Max(1, Viewport.Size.Along(Direction)));

    private float Unstretch(float beyond) =>
        beyond / RubberStiffness / Math.Max(LeastGive, 1 - MathF.Abs(beyond) / Math.Max(1, Viewport.Size.Along(Direction)));
}
