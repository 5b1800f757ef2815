namespace Vantor.Kresta.Desktop;

/// <summary>Keeps two copies of the game off one save. The system lets go of the lock however the process ends.</summary>
static class SaveLock
{
    const int SharingViolation = unchecked((int)0x80070020);

    static int InUse => OperatingSystem.IsWindows() ? SharingViolation : OperatingSystem.IsLinux() ? 11 : 35; // EWOULDBLOCK

    /// <returns>Null for a folder that cannot be written to: no copy can harm that save, and the first write tells the player.</returns>
    public static IDisposable? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return File.OpenHandle(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (error.HResult == InUse)
        {
            throw new StartException("星垒远征录已在运行。\nKresta is already running on this save.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
