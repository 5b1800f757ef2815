/*
 * Bends the share of the way between two keys. Every curve runs from 0 to 1, though OutBack
 * overshoots: at 0.5 it gives about 1.088.
 */
namespace Vantor.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutSine, OutBack }

static class Easing
{
    const float Overshoot = 1.70158f;

    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };
}
