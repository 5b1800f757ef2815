using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <param name="Position">A screen point.</param>
/// <param name="Color">Premultiplied.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 Uv);

/// <summary>Triangles that are drawn in one call.</summary>
public sealed class Batch
{
    public Texture Texture { get; internal set; } = null!;

    /// <summary>The part of the screen that they may touch.</summary>
    public Box Clip { get; internal set; }

    /// <summary>Into <see cref="DrawList.Vertices"/>, three to a triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(IndexList);

    internal List<int> IndexList { get; } = [];
    internal List<Box> Covered { get; } = [];
}

/// <summary>A frame's textured triangles, in as few batches as their overlaps allow.</summary>
public sealed class DrawList
{
    readonly List<Vertex> vertices = [];
    readonly List<Batch> batches = [];
    int batchCount;
    Batch open = null!;

    public Color Background { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches)[..batchCount];

    internal Box Clip { get; set; }

    internal void Reset(Color background)
    {
        vertices.Clear();
        (Background, Clip, batchCount) = (background, Stage.Screen, 0);
    }

    /// <summary>Picks the batch for a picture that covers this part of the screen. False when none of it would be seen.</summary>
    internal bool Begin(Texture texture, Box area)
    {
        if (!area.Overlaps(Clip))
            return false;
        open = Joinable(texture, area) ?? NewBatch(texture);
        open.Covered.Add(area);
        return true;
    }

    internal int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        vertices.Add(new(position, new(color.R * color.A, color.G * color.A, color.B * color.A, color.A), uv));
        return vertices.Count - 1;
    }

    internal void AddTriangle(int a, int b, int c) => open.IndexList.AddRange(a, b, c);

    internal void AddQuad(Box box, Box uv, in Matrix3x2 matrix, Color color)
    {
        var first = AddVertex(Vector2.Transform(new(box.Min.X, box.Max.Y), matrix), uv.Min, color);
        AddVertex(Vector2.Transform(box.Max, matrix), new(uv.Max.X, uv.Min.Y), color);
        AddVertex(Vector2.Transform(new(box.Max.X, box.Min.Y), matrix), uv.Max, color);
        AddVertex(Vector2.Transform(box.Min, matrix), new(uv.Min.X, uv.Max.Y), color);
        open.IndexList.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    internal void AddSprite(Sprite sprite, Box box, in Matrix3x2 matrix, Color color)
    {
        if (color.A > 0 && Begin(sprite.Texture, box.Transform(matrix)))
            AddQuad(box, sprite.Uv, matrix, color);
    }

    /// <summary>A picture may go back into an earlier batch of its texture, as long as it passes nothing that it overlaps.</summary>
    Batch? Joinable(Texture texture, Box area)
    {
        for (var i = batchCount - 1; i >= 0; i--)
        {
            if (batches[i].Texture == texture && batches[i].Clip == Clip)
                return batches[i];
            foreach (var covered in batches[i].Covered)
                if (covered.Overlaps(area))
                    return null;
        }
        return null;
    }

    Batch NewBatch(Texture texture)
    {
        if (batchCount == batches.Count)
            batches.Add(new());
        var batch = batches[batchCount++];
        (batch.Texture, batch.Clip) = (texture, Clip);
        batch.IndexList.Clear();
        batch.Covered.Clear();
        return batch;
    }
}
