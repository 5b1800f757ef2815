namespace Vantor.Engine;

/// <summary>A node's picture.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>In the scene, higher orders are drawn on top. Within another picture or a canvas, the tree gives the order.</summary>
    public int Order { get; set; }

    internal abstract void Draw(in Brush brush);
}

/// <summary>What a picture is drawn with.</summary>
/// <param name="Matrix">From the node's own space to the screen.</param>
/// <param name="View">From the world to the screen.</param>
/// <param name="Unit">Design pixels to one unit of the node's own space.</param>
readonly record struct Brush(DrawList List, GlyphCache Glyphs, Matrix3x2 Matrix, Matrix3x2 View, Color Tint, float Unit);
