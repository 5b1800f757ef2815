namespace Vantor.Engine;

/// <summary>An upright box for casts to hit. A flat one is hit by rays along z like any other.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 BoxSize { get; set; } = new(1, 1, 0);
    public Vector3 Center { get; set; }

    internal Box Outline => Box.Around(Center.XY(), BoxSize.XY()).Transform(Node.WorldMatrix);

    private protected override void Register(bool live) => Stage.Physics.Colliders.Keep(this, live);
}
