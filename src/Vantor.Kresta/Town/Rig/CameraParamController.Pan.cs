namespace Vantor.Kresta;

public sealed partial class CameraParamController
{
    const float DeadZone = 0.2f;
    const int MarkerCount = 4;

    Vector2? m_MousePosOld;
    Node[]? Obbsx;

    /// <summary>The corners of the ground that may be looked at: greatest x with least z, and least x with greatest z.</summary>
    public Vector3[] BoundPos { get; set; } = [new(123.6f, 0, -249), new(-126, 0, 15)];

    /// <summary>Units to a fixed step.</summary>
    public float MoveSpeed { get; set; } = 0.1f;

    public EnuMouseDirection EnuDirction { get; private set; }

    Vector3 Ahead => (MainCamera.Forward with { Y = 0 }).Normalized();
    Vector3 Aside => (MainCamera.Right with { Y = 0 }).Normalized();

    static Node[] CreateMarkers() => [.. Enumerable.Range(0, MarkerCount).Select(i => new Node($"外形:{i}") { IsActive = i == 0 })];

    void Press(Vector2 pointer)
    {
        var origin = m_MousePosOld ??= pointer;
        if (Vector2.Distance(pointer, origin) > DeadZone)
            MoveCamera((pointer - origin).Normalized() * MoveSpeed);
    }

    /// <summary>Moves along one axis, against the pull. At the edge it slips along the other, towards the middle.</summary>
    void MoveCamera(Vector2 pull)
    {
        var isVertical = Math.Abs(pull.Y) >= Math.Abs(pull.X);
        EnuDirction = isVertical
            ? pull.Y > 0 ? EnuMouseDirection.Up : EnuMouseDirection.Down
            : pull.X > 0 ? EnuMouseDirection.Right : EnuMouseDirection.Left;
        if (TryMove(isVertical ? -Ahead * pull.Y : -Aside * pull.X))
            return;

        var offCentre = Node.Position - (BoundPos[0] + BoundPos[1]) / 2;
        var side = Math.Sign(isVertical ? offCentre.X : offCentre.Z);
        if (side == 0)
        {
            TryMove(-Ahead * pull.Y - Aside * pull.X);
            return;
        }
        EnuDirction = isVertical
            ? side > 0 ? EnuMouseDirection.Left : EnuMouseDirection.Right
            : side > 0 ? EnuMouseDirection.Up : EnuMouseDirection.Down;
        TryMove(isVertical ? -Aside * side : Ahead * side);
    }

    bool TryMove(Vector3 step)
    {
        if (GetOrSize(Node.Position + step))
            return false;
        Node.Position += step;
        return true;
    }

    /// <summary>Whether the rig would look out of bounds from there. Where it would see no ground, the last point seen counts.</summary>
    bool GetOrSize(Vector3 position)
    {
        var marker = (Obbsx ??= CreateMarkers())[0];
        var seen = marker.Position = WaterPoint(new(position, MainCamera.Forward)) ?? marker.Position;
        return seen.Z < BoundPos[0].Z || seen.X > BoundPos[0].X || seen.X < BoundPos[1].X || seen.Z > BoundPos[1].Z;
    }
}
