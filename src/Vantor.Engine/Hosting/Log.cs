namespace Vantor.Engine;

public enum LogLevel { Info, Warning, Error, Fault }

public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>A mistake in the code or the content. A player's game goes on; a test fails.</summary>
    public static void Fault(string text) => Write(LogLevel.Fault, text);

    public static void Fault(Exception error) => Fault(error.ToString());

    static void Write(LogLevel level, string text)
    {
        if (World.Current.IsLogEnabled || level == LogLevel.Fault)
            World.Current.Host.WriteLog(level, text);
    }
}
