namespace Vantor.Kresta;

/// <summary>What the unlock dialog offers. The dialog only shows the price: <see cref="Action"/> checks and takes it.</summary>
public sealed class MaskUnlockData(object? data = null) : ScreenData(nameof(MaskUnlockData), data)
{
    public Action? Action { get; set; }
    public int CostID { get; set; }
    public int Cost { get; set; }
    public string Content { get; set; } = "";
}
