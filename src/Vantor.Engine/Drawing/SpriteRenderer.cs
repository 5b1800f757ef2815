namespace Vantor.Engine;

/// <summary>Shows a sprite around its pivot. All that is below its node is drawn with it and takes its colour.</summary>
public sealed class SpriteRenderer : Visual
{
    public Sprite? Sprite { get; set; }

    internal override void Draw(in Brush brush)
    {
        if (Sprite is not null)
            brush.List.AddSprite(Sprite, Sprite.Bounds, Matrix3x2.CreateScale(1 / brush.Unit) * brush.Matrix, Color * brush.Tint);
    }
}
