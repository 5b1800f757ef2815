namespace Vantor.Engine.Headless;

/// <summary>A machine without a window: a stepped clock, a scripted pointer and seeded dice. It outlasts the worlds that it runs.</summary>
public sealed class HeadlessHost(int seed = 1) : IHost, IWallClock, IFiles, IAudio, IShell, IDisposable
{
    public const float FrameTime = 1f / 30;

    readonly List<string> faults = [];

    public World World { get; private set; } = null!;
    public IFont Font { get; init; } = new BlockFont();
    public Random Random { get; } = new(seed);
    public DateTime UtcNow { get; set; } = new(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;
    /// <summary>The data folder that is built next to the program.</summary>
    public static string ShippedDataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    public string DataFolder { get; init; } = ShippedDataFolder;
    public string UserFolder { get; } = Path.Combine(Path.GetTempPath(), $"vantor-{Guid.NewGuid():N}");

    /// <summary>Stand-ins for files of the data folder, by their path in it. Null stands for a file that is missing.</summary>
    public Dictionary<string, string?> Overrides { get; } = [];

    /// <summary>Stand-ins for files of the data folder as bytes, such as text in another encoding, which come before the others.</summary>
    public Dictionary<string, byte[]> ByteOverrides { get; } = [];

    /// <summary>Told of each read of the data folder, by the path in it, as when a test makes a read slow.</summary>
    public Action<string>? Reading { get; set; }

    public string Clipboard { get; set; } = "";
    public Box? TextEntry { get; private set; }
    public List<string> Messages { get; } = [];
    public Journal Logged { get; } = [];

    /// <summary>The lines of <see cref="Logged"/> that were written as errors: faults that the game lived through.</summary>
    public Journal Errors { get; } = [];

    /// <summary>The names of the sounds that were started, without their extension.</summary>
    public Journal Sounds { get; } = [];

    IWallClock IHost.WallClock => this;
    IFiles IHost.Files => this;
    IAudio IHost.Audio => this;
    IShell IHost.Shell => this;

    /// <summary>Starts an empty world in place of the last, as if its process had been killed.</summary>
    public World Start()
    {
        World?.Dispose();
        return World = new(this);
    }

    /// <exception cref="InvalidOperationException">A step failed, or something that the game asked for was not found.</exception>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            UtcNow += TimeSpan.FromSeconds(1) / 30;
            World.Step(FrameTime);
            // Shown at once, though not drawn unless a test asks for a picture.
            World.MarkDrawn();
            ThrowIfFaulted();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <exception cref="TimeoutException">It did not come to hold in so many seconds of game time.</exception>
    public void WaitUntil(Func<bool> condition, float seconds = 60)
    {
        for (var frames = (int)(seconds / FrameTime); !condition(); Step())
            if (frames-- <= 0)
                throw new TimeoutException($"Still waiting after {seconds} s of game time.");
    }

    public void Press(Vector2 point) => Post(input => input.PostButton(MouseButton.Primary, down: true, point));

    public void MoveTo(Vector2 point) => Post(input => input.PostMove(point));

    public void Release() => Post(input => input.PostButton(MouseButton.Primary, down: false, input.PointerPosition));

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        Release();
    }

    /// <summary>Posts input and steps until the game has seen all of it.</summary>
    public void Post(Action<Input> post)
    {
        post(World.Input);
        do
            Step();
        while (!World.Input.IsIdle && World is { IsPaused: false, ExitCode: null });
    }

    /// <summary>The faults since the last call, for a test that expects them.</summary>
    public string[] TakeFaults()
    {
        string[] taken = [.. faults];
        faults.Clear();
        return taken;
    }

    public void ThrowIfFaulted()
    {
        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join('\n', TakeFaults()));
    }

    public void Dispose()
    {
        World?.Dispose();
        if (Directory.Exists(UserFolder))
            Directory.Delete(UserFolder, recursive: true);
    }

    public byte[] Read(string path)
    {
        var inData = Path.GetRelativePath(DataFolder, path).Replace('\\', '/');
        Reading?.Invoke(inData);
        if (ByteOverrides.TryGetValue(inData, out var bytes))
            return bytes;
        return Overrides.TryGetValue(inData, out var text)
            ? System.Text.Encoding.UTF8.GetBytes(text ?? throw new FileNotFoundException($"Could not find file '{path}'."))
            : File.ReadAllBytes(path);
    }

    Task<byte[]> IFiles.ReadAsync(string path)
    {
        try
        {
            return Task.FromResult(Read(path));
        }
        catch (IOException error)
        {
            return Task.FromException<byte[]>(error);
        }
    }

    void IHost.WriteLog(LogLevel level, string text)
    {
        if (level == LogLevel.Fault)
            faults.Add(text);
        else
            Logged.Note(text);
        if (level == LogLevel.Error)
            Errors.Note(text);
    }

    IVoice IAudio.CreateVoice() => new Voice(Sounds);

    void IShell.ShowMessage(string text) => Messages.Add(text);

    void IShell.SetTextEntry(Box? field) => TextEntry = field;

    void IShell.KeepScreenAwake(bool awake) { }

    /// <summary>The latest entries only, so that a run of hours does not grow.</summary>
    public sealed class Journal : List<string>
    {
        const int Kept = 500;

        internal void Note(string entry)
        {
            if (Count == 2 * Kept)
                RemoveRange(0, Kept);
            Add(entry);
        }
    }

    sealed class Voice(Journal sounds) : IVoice
    {
        public float Volume { get; set; } = 1;

        public void Play(string file, bool loop) => sounds.Note(Path.GetFileNameWithoutExtension(file));

        public void Stop() { }
    }
}
