namespace Vantor.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The box of this size that has the origin at a fraction of its width and height.</summary>
    public static Box Pivoted(Vector2 size, Vector2 pivot) => new(-pivot * size, (Vector2.One - pivot) * size);

    /// <summary>The point at a fraction of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Union(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The smallest box around this one after the transform.</summary>
    public Box Transform(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        return Around(Vector2.Transform(Center, matrix), reach * 2);
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

public static class Vectors
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The direction of a vector, or zero for one too short to have any.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is > 1e-5f and var length ? vector / length : default;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() is > 1e-5f and var length ? vector / length : default;

    public static Vector2 MoveTowards(this Vector2 from, Vector2 to, float step) =>
        Vector2.Distance(from, to) <= step ? to : from + (to - from).Normalized() * step;

    /// <summary>In degrees, from 0 to 180.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(from.Normalized(), to.Normalized()), -1, 1)));
}
