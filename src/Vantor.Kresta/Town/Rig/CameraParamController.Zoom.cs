namespace Vantor.Kresta;

public sealed partial class CameraParamController
{
    const float LeastGapChange = 0.001f;
    const float SoftLimitRate = 2;

    /// <summary>How far apart the fingers were on the ground when the pinch began.</summary>
    float? _previousPinchDistance;

    // The limits and the rate of TouchPinchMove.
    public float MinSize { get; set; } = 10;
    public float MaxSize { get; set; } = 30;
    public float ChangeSpeed { get; set; } = 10;

    // The limits of the wheel and of a pinch measured on the ground.
    public float _minZoomFactor { get; set; } = 10;
    public float _maxZoomFactor { get; set; } = 30;

    /// <summary>The band inside each limit out of which the size eases back.</summary>
    public float _clampZoomOffset { get; set; }

    /// <summary>By how much two fingers have come closer.</summary>
    public static float ComputeGapDelta(Vector2 finger0, Vector2 finger1, Vector2 pre0, Vector2 pre1) =>
        Vector2.Distance(pre0, pre1) - Vector2.Distance(finger0, finger1);

    public static bool FingersMovedInOppositeDirections(Touch finger0, Touch finger1, float minDOT) =>
        Vector2.Dot(finger0.Delta.Normalized(), finger1.Delta.Normalized()) < minDOT;

    /// <summary>Zooms by a pinch measured on the screen.</summary>
    /// <returns>That the touches have been dealt with.</returns>
    public bool TouchPinchMove(Vector2 finger0, Vector2 finger1, Vector2 pre0, Vector2 pre1)
    {
        var change = ComputeGapDelta(finger0, finger1, pre0, pre1);
        if (Math.Abs(change) > LeastGapChange)
            MainCamera.ViewSize = Math.Clamp(MainCamera.ViewSize + change * ChangeSpeed, MinSize, MaxSize);
        return true;
    }

    void UpdateSceneZoom(IReadOnlyList<Touch> touches)
    {
        var wheel = Stage.Input.Wheel;
        var change = -wheel;
        if (touches.Count == 0)
            _previousPinchDistance = null;
        else if (touches is [var first, var second] && GroundGap(first, second) is { } gap)
            change = ((_previousPinchDistance ??= gap) - gap) / (ScreenRatio * 2);

        var size = Math.Clamp(MainCamera.ViewSize + change - wheel, _minZoomFactor, _maxZoomFactor);
        var rest = Math.Max(Math.Min(size, _maxZoomFactor - _clampZoomOffset), _minZoomFactor + _clampZoomOffset);
        MainCamera.ViewSize = float.Lerp(size, rest, SoftLimitRate * Stage.Clock.DeltaTime);
    }

    float? GroundGap(Touch first, Touch second) =>
        (WaterPoint(MainCamera.ScreenToRay(first.Position)) - WaterPoint(MainCamera.ScreenToRay(second.Position)))?.Length();
}
