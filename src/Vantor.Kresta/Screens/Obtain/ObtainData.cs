namespace Vantor.Kresta;

/// <summary>What the reward popup shows; the wallet has been paid already.</summary>
public sealed class ObtainData(object? data = null) : ScreenData(nameof(ObtainData), data)
{
    public int ResID { get; set; }
    public int Count { get; set; }
}
