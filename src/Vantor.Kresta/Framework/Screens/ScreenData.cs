namespace Vantor.Kresta;

/// <summary>What a screen may be opened with: any payload, beside what the screen's own kind adds.</summary>
/// <param name="label">The name that it goes by in text.</param>
public abstract class ScreenData(string label, object? data)
{
    public object? Data { get; set; } = data;

    public override string ToString() => $"[{label}  Data={Data}]";
}
