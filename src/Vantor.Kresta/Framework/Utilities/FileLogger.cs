/*
 * Appends messages to a text file, with the lock, the paths and the open writer kept in one shared
 * LogState. Log calls Start, which opens the newest path unless a writer is already open, so no
 * caller has to start it first. To change files, the writer is stopped and a path added, and the
 * next message opens it.
 */
namespace Vantor.Util;

/// <summary>A log file in the player's folder, opened by the first message.</summary>
public static class FileLogger
{
    const string SessionLine = "################### STARTED NEW LOG SESSION ###################";

    public static string LogPath => LogPaths[^1];

    /// <summary>The files of this run, oldest first.</summary>
    public static IReadOnlyList<string> LogPaths => State.Paths;

    static LogState State => Stage.Shared<LogState>();

    /// <summary>
    /// Only adds the path. An open writer keeps its present file until Stop.
    /// </summary>
    public static void CreateNewLogPath() => State.AddPath();

    public static void Start()
    {
        lock (State.Lock)
        {
            if (State.File is not null)
                return;
            State.File = new(LogPath, append: true) { AutoFlush = true };
            State.File.WriteLine(SessionLine);
        }
    }

    public static void Stop()
    {
        lock (State.Lock)
        {
            State.File?.Dispose();
            State.File = null;
        }
    }

    /// <summary>Begins a new session in the same file.</summary>
    public static void Clear()
    {
        lock (State.Lock)
        {
            // Both calls take the lock again, which Lock allows to the thread that already holds
            // it.
            Stop();
            Start();
        }
    }

    public static void CreateNewLogFile()
    {
        lock (State.Lock)
        {
            Stop();
            CreateNewLogPath();
        }
    }

    public static void Log(string msg, bool flushImmediately = true)
    {
        lock (State.Lock)
        {
            Start();
            State.File!.WriteLine(msg);
            if (flushImmediately)
                State.File.Flush();
        }
    }

    sealed class LogState
    {
        /// <summary>
        /// Adds a path at once, since LogPath reads the last entry and would throw on an empty
        /// list.
        /// </summary>
        public LogState() => AddPath();

        public Lock Lock { get; } = new();
        public List<string> Paths { get; } = [];
        public StreamWriter? File { get; set; }

        public void AddPath()
        {
            var path = FormattableString.Invariant($"{Stage.Files.UserFolder}/vantorAppLog{Stage.Clock.LocalNow:yyyy-MM-dd-HH-mm-ss}.txt");
            Directory.CreateDirectory(Stage.Files.UserFolder);
            // Names go by the second, so a second call within the same second adds no entry.
            if (path != Paths.LastOrDefault())
                Paths.Add(path);
        }
    }
}
