namespace Vantor.Engine;

/// <summary>A picture that fills a rectangle. By itself it is a mesh of one colour, which a subclass may shape.</summary>
public abstract class Graphic : Visual, IWidget
{
    Mesh? mesh;

    public UiRect Rect => (UiRect)Node;
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Whether the pointer stops here at a screen point inside the rectangle.</summary>
    public virtual bool Catches(Vector2 screen) => true;

    protected virtual void BuildMesh(Mesh mesh) => mesh.AddBox(Rect.Bounds);

    internal override void Draw(in Brush brush)
    {
        var (white, color) = (Stage.Assets.White, Color * brush.Tint);
        if (color.A <= 0 || !brush.List.Begin(white.Texture, Rect.Bounds.Transform(brush.Matrix)))
            return;
        (mesh ??= new()).Clear();
        BuildMesh(mesh);
        var first = brush.List.Vertices.Length;
        foreach (var point in mesh.Points)
            brush.List.AddVertex(Vector2.Transform(point, brush.Matrix), white.Uv.Center, color);
        foreach (var (a, b, c) in mesh.Triangles)
            brush.List.AddTriangle(first + a, first + b, first + c);
    }
}

/// <summary>Triangles in a graphic's own space.</summary>
public sealed class Mesh
{
    public List<Vector2> Points { get; } = [];
    public List<(int A, int B, int C)> Triangles { get; } = [];

    /// <summary>Adds the corners counter-clockwise from the bottom left.</summary>
    public void AddCorners(Box box) => Points.AddRange([box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)]);

    public void AddBox(Box box)
    {
        var first = Points.Count;
        AddCorners(box);
        Triangles.AddRange([(first, first + 1, first + 2), (first, first + 2, first + 3)]);
    }

    public void Clear()
    {
        Points.Clear();
        Triangles.Clear();
    }
}
