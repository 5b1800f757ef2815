namespace Vantor.Engine;

/// <summary>Premultiplied RGBA pixels, from the top row down: a PNG file for the host to decode, or bytes that the engine fills.</summary>
public sealed class Texture(int width, int height, string? file = null)
{
    public int Width => width;
    public int Height => height;
    public string? File => file;
    public byte[]? Pixels { get; } = file is null ? new byte[width * height * 4] : null;

    /// <summary>The rows of <see cref="Pixels"/> written since the host last copied them; the host clears it.</summary>
    public Range? ChangedRows { get; set; }

    internal void MarkChanged(int top, int bottom) =>
        ChangedRows = ChangedRows is { } rows ? Math.Min(rows.Start.Value, top)..Math.Max(rows.End.Value, bottom) : top..bottom;
}

public readonly record struct Margins(float Left, float Top, float Right, float Bottom);

/// <param name="Uv">Its place on the texture, as fractions; Min is the top left corner.</param>
/// <param name="Bounds">Its extent around its pivot, in design pixels, y up.</param>
/// <param name="Slice">The borders that do not stretch, in design pixels.</param>
public sealed record Sprite(string Name, Texture Texture, Box Uv, Box Bounds, Margins? Slice = null);
