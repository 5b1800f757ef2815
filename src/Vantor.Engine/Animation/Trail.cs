/*
 * Builds a tapering strip of triangles from the places where the node was when drawn. Each Draw
 * drops marks older than Life, adds the present place if it has changed, and sends the strip to
 * the brush's list. Marks run from oldest to newest, which the expiry and the fading both rely on.
 */
namespace Vantor.Engine;

/// <summary>A ribbon along the way that its node has come, which thins and fades towards its end.</summary>
public sealed class Trail : Visual
{
    readonly List<(Vector2 Point, double Time)> marks = [];

    public Sprite? Sprite { get; set; }
    public float Width { get; set; } = 0.1f;

    /// <summary>Seconds for which a point stays in it.</summary>
    public float Life { get; set; } = 0.2f;

    public void Clear() => marks.Clear();

    protected override void OnEnable() => Clear();

    internal override void Draw(in Brush brush)
    {
        var now = Stage.Clock.Time;
        while (marks.Count > 0 && now - marks[0].Time > Life)
            marks.RemoveAt(0);
        var head = Node.Position.XY();
        // A node at rest adds no marks, so its ribbon shrinks away as the old ones expire.
        if (marks.Count == 0 || marks[^1].Point != head)
            marks.Add((head, now));
        if (marks.Count < 2)
            return;

        var sprite = Sprite ?? Stage.Assets.White;
        // Without a sprite, a box of no size pins every vertex to the centre of the white one.
        var uv = Sprite is null ? Box.Around(sprite.Uv.Center, default) : sprite.Uv;
        var area = Box.Around(head, new(Width));
        foreach (var (point, _) in marks)
            area = area.Union(Box.Around(point, new(Width)));
        if (!brush.List.Begin(sprite.Texture, area.Transform(brush.View)))
            return;

        for (var i = 0; i < marks.Count; i++)
        {
            var along = (marks[Math.Min(i + 1, marks.Count - 1)].Point - marks[Math.Max(i - 1, 0)].Point).Normalized();
            // From 0 at the tail to 1 at the head: with five marks, the second has a quarter of
            // the width and opacity. At least two marks remain here, so the divisor is not 0.
            var share = i / (marks.Count - 1f);
            var side = new Vector2(-along.Y, along.X) * Width * share / 2;
            var color = (Color * brush.Tint).Fade(share);
            var left = brush.List.AddVertex(Vector2.Transform(marks[i].Point + side, brush.View), uv.At(new(1 - share, 0)), color);
            brush.List.AddVertex(Vector2.Transform(marks[i].Point - side, brush.View), uv.At(new(1 - share, 1)), color);
            if (i == 0)
                continue;
            // Vertices come in pairs, so left - 2 and left - 1 are the previous mark's, and two
            // triangles fill the gap.
            brush.List.AddTriangle(left - 2, left - 1, left);
            brush.List.AddTriangle(left - 1, left + 1, left);
        }
    }
}
