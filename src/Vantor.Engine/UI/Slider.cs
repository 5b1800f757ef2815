namespace Vantor.Engine;

/// <summary>A bar that shows a value by stretching its fill over that share of the fill's parent.</summary>
public sealed class Slider : Component, IWidget
{
    public UiRect? Fill { get; set => Set(ref field, value); }
    public float Max { get; set => Set(ref field, value); } = 1;
    public float Value { get => Math.Clamp(field, 0, Math.Max(Max, 0)); set => Set(ref field, value); }

    void Set<T>(ref T slot, T value)
    {
        slot = value;
        Fill?.AnchorMax = Fill.AnchorMax with { X = Max > 0 ? Value / Max : 0 };
    }
}
