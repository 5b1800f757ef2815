namespace Vantor.Engine;

/// <summary>All that the engine asks of the machine it runs on.</summary>
public interface IHost
{
    IWallClock WallClock { get; }
    IFiles Files { get; }
    IFont Font { get; }
    IAudio Audio { get; }
    IShell Shell { get; }
    Random Random { get; }

    void WriteLog(LogLevel level, string text);
}

public interface IWallClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
}

public interface IFiles
{
    /// <summary>The baked, read-only content.</summary>
    string DataFolder { get; }

    /// <summary>The player's own files.</summary>
    string UserFolder { get; }

    byte[] Read(string path);

    Task<byte[]> ReadAsync(string path);
}

/// <summary>One bold typeface that covers Chinese.</summary>
public interface IFont
{
    /// <summary>How far the pen moves, as a fraction of the font size.</summary>
    float Advance(int codePoint);

    /// <summary>The glyph at a size in device pixels, grown on all sides by <paramref name="outline"/> pixels with round joins.</summary>
    GlyphImage Rasterize(int codePoint, float size, float outline);
}

/// <summary>Coverage, a byte to the pixel, from the top row down. Left and Top lead from the pen on the baseline, y down.</summary>
public readonly record struct GlyphImage(int Left, int Top, int Width, int Height, byte[] Coverage);

public interface IAudio
{
    IVoice CreateVoice();
}

/// <summary>Plays one WAV file at a time; a new one cuts off the last.</summary>
public interface IVoice
{
    float Volume { get; set; }

    void Play(string file, bool loop);

    void Stop();
}

/// <summary>The desktop around the window.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    void ShowMessage(string text);

    /// <summary>Takes typed text for a field at this place on the screen, or stops taking it.</summary>
    void SetTextEntry(Box? field);

    void KeepScreenAwake(bool awake);
}
