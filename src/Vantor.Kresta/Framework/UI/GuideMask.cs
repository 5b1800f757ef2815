using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>Darkens its rectangle and stops the pointer, except in a hole that follows a target.</summary>
public sealed class GuideMask : Graphic
{
    /// <summary>Between the outer corners, 0 to 3, and those of the hole, 4 to 7.</summary>
    static readonly ImmutableArray<(int, int, int)> Frame =
        [(0, 1, 4), (1, 4, 5), (1, 5, 2), (2, 5, 6), (2, 6, 7), (2, 3, 7), (3, 7, 0), (0, 4, 7)];

    public UiRect? RectHollowOutArea { get; set; }

    /// <summary>A marker that is kept at the hole's top left corner.</summary>
    public UiRect? FollowGuidePos { get; set; }

    public bool IsHollow { get; set; }

    /// <summary>Stops the pointer in the hole too.</summary>
    public bool IsNoClick { get; set; }

    public Vector2 HollowOutArea_RT { get; private set; }
    public Vector2 HollowOutArea_LB { get; private set; }

    UiRect? Target => IsHollow && RectHollowOutArea is { IsDestroyed: false } target ? target : null;

    public void SetTargetRect(UiRect? rect) => (RectHollowOutArea, IsHollow) = (rect ?? RectHollowOutArea, rect is not null);

    public void SetHollowOutArea(UiRect? rect) => RectHollowOutArea = rect;

    public void SetIsHollowState(bool hollow) => IsHollow = hollow;

    public void SetSizeDelta(Vector2 size) => RectHollowOutArea?.ExtraSize = size;

    public void SetRectPos(Vector2 pos) => RectHollowOutArea?.AnchoredPosition = pos;

    public Vector2 GetFollowGuidePos() => FollowGuidePos?.AnchoredPosition ?? default;

    public void ForceUpdate() => DoUpdate();

    public override bool Catches(Vector2 screen) => IsNoClick || Target?.ScreenBounds.Contains(screen) != true;

    protected override void OnCreate() => Node.Add(new Follower(this));

    protected override void BuildMesh(Mesh mesh)
    {
        if (!IsHollow)
        {
            base.BuildMesh(mesh);
            return;
        }
        mesh.AddCorners(Rect.Bounds);
        mesh.AddCorners(new(HollowOutArea_LB, HollowOutArea_RT));
        mesh.Triangles.AddRange(Frame);
    }

    void DoUpdate()
    {
        if (Target is not { } target)
        {
            IsHollow = false;
            return;
        }
        (HollowOutArea_LB, HollowOutArea_RT) = target.BoundsIn(Rect);
        FollowGuidePos?.Position = Rect.ToWorld(new(HollowOutArea_LB.X, HollowOutArea_RT.Y, 0));
    }

    /// <summary>A graphic takes no part in the frame by itself.</summary>
    sealed class Follower(GuideMask mask) : Script
    {
        protected override void OnLateUpdate() => mask.DoUpdate();
    }
}
