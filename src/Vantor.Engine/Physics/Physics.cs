namespace Vantor.Engine;

public readonly record struct Hit(BoxCollider Collider, Vector3 Point, float Distance);

public sealed class Physics
{
    public const int AllLayers = -1;

    internal List<BoxCollider> Colliders { get; } = [];

    /// <summary>The first box along a ray in space.</summary>
    public Hit? Raycast(Ray ray, float reach = float.MaxValue, int layerMask = AllLayers) => Cast(ray, reach, layerMask, flat: false, null);

    /// <summary>The first box on a line in the x–y plane, also one that the line starts in, but for those that are passed over.</summary>
    public Hit? Linecast(Vector2 from, Vector2 to, int layerMask = AllLayers, Predicate<BoxCollider>? passOver = null) =>
        Cast(new(from.WithZ(), (to - from).Normalized().WithZ()), Vector2.Distance(from, to), layerMask, flat: true, passOver);

    /// <summary>A box under a point of the x–y plane.</summary>
    public Hit? Probe(Vector2 point, int layerMask = AllLayers) => Linecast(point, point, layerMask);

    Hit? Cast(Ray ray, float reach, int layerMask, bool flat, Predicate<BoxCollider>? passOver)
    {
        Hit? first = null;
        foreach (var collider in Colliders)
        {
            if ((layerMask & (1 << collider.Node.Layer)) == 0)
                continue;
            var outline = collider.Outline;
            var (enter, leave) = (0f, reach);
            if (!Narrow(ray.Origin.X, ray.Direction.X, outline.Min.X, outline.Max.X, ref enter, ref leave) ||
                !Narrow(ray.Origin.Y, ray.Direction.Y, outline.Min.Y, outline.Max.Y, ref enter, ref leave))
            {
                continue;
            }
            var (z, half) = (flat ? 0 : collider.Node.Position.Z + collider.Center.Z, collider.BoxSize.Z / 2);
            if (Narrow(ray.Origin.Z, ray.Direction.Z, z - half, z + half, ref enter, ref leave) &&
                !(first?.Distance <= enter) && passOver?.Invoke(collider) != true)
            {
                first = new(collider, ray.Origin + ray.Direction * enter, enter);
            }
        }
        return first;
    }

    /// <summary>Cuts the stretch of the ray down to where it lies between two planes of one axis.</summary>
    static bool Narrow(float origin, float direction, float min, float max, ref float enter, ref float leave)
    {
        if (direction == 0)
            return origin >= min && origin <= max;
        var (a, b) = ((min - origin) / direction, (max - origin) / direction);
        enter = Math.Max(enter, Math.Min(a, b));
        leave = Math.Min(leave, Math.Max(a, b));
        return enter <= leave;
    }
}
