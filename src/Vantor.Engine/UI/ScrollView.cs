namespace Vantor.Engine;

/// <summary>Moves its content inside the content's parent by drag, inertia and wheel.</summary>
public sealed class ScrollView : Widget, IDragHandler, IWheelHandler
{
    const float WheelStep = 90;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    const float Glide = 0.1f;

    Vector2 velocity, grip, lastPosition;
    bool isDragging;

    /// <summary>Raised late in a frame in which the content has moved.</summary>
    public event Action? Scrolled;

    public UiRect Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>From (0, 0) with the content's bottom left in view to (1, 1) with its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => Hidden / Vector2.Max(Travel, Vector2.One);
        set
        {
            velocity = default;
            Move(Hidden - value * Travel);
        }
    }

    UiRect Viewport => (UiRect)Content.Parent!;
    Vector2 Travel => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How much of the content lies left of and below the view.</summary>
    Vector2 Hidden => Viewport.Bounds.Min - Content.Bounds.Min - Content.LocalPosition.XY();

    public void OnDragBegin(Pointer pointer)
    {
        isDragging = true;
        grip = Viewport.ScreenToLocal(pointer.PressPosition);
    }

    public void OnDrag(Pointer pointer)
    {
        var point = Viewport.ScreenToLocal(pointer.Position);
        Move(point - grip);
        grip = point;
    }

    public void OnDragEnd(Pointer pointer) => isDragging = false;

    public void OnWheel(float notches)
    {
        velocity = default;
        Move(new Vector2(1, -1) * notches * WheelStep);
    }

    protected override void OnDisable() => (isDragging, velocity) = (false, default);

    protected internal override void OnLateUpdate()
    {
        var seconds = Stage.Clock.DeltaTime;
        if (isDragging)
            velocity = Vector2.Lerp(velocity, (Content.AnchoredPosition - lastPosition) / Math.Max(seconds, 0.001f), 0.5f);
        else if (velocity.Length() > 5 && !Stage.Input.WasPressed())
            Move((velocity *= MathF.Pow(Glide, seconds)) * seconds);
        else
            velocity = default;

        if (Content.AnchoredPosition == lastPosition)
            return;
        lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke();
    }

    void Move(Vector2 offset)
    {
        // Content that is shorter than the view stays at its top left.
        var least = new Vector2(0, Math.Min(Content.Size.Y - Viewport.Size.Y, 0));
        var allowed = Hidden - Vector2.Clamp(Hidden - offset, least, least + Travel);
        Content.AnchoredPosition += allowed * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    }
}
