using System.Text.Json;

namespace Vantor.Engine;

/// <summary>
/// Texts by key, all in one file. The changes of a frame are written together and replace the file atomically, so that
/// related keys never disagree.
/// </summary>
public sealed class Preferences(string folder, Action<string> tell)
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.backup.json";

    readonly string file = Path.Combine(folder, FileName);
    readonly string backup = Path.Combine(folder, BackupName);
    Dictionary<string, string>? values;
    Predicate<IReadOnlyDictionary<string, string>>? gameTest;
    bool isChanged;
    bool isFailing;

    /// <summary>A file that could be neither read nor set aside is not written over.</summary>
    bool isOffLimits;

    Dictionary<string, string> Values => values ??= Load();

    public bool Has(string key) => Values.ContainsKey(key);

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        Values[key] = value;
        isChanged = true;
    }

    public void Delete(string key) => isChanged |= Values.Remove(key);

    /// <summary>
    /// Loads the file, before any other use, under the game's own test of it. Whatever passes that test, now or when it is
    /// written, becomes the backup. A damaged file is set aside and the backup takes its place, or else an empty store; the player
    /// is told which.
    /// </summary>
    public void Verify(Predicate<IReadOnlyDictionary<string, string>> isSound)
    {
        Flush();
        gameTest = isSound;
        values = Load();
        if (values.Count > 0 && !isChanged && Write(backup) is { } cause)
            TellFailure(cause);
    }

    /// <summary>Writes what has changed. The engine does so after every frame and notification.</summary>
    /// <param name="retry">Also what an earlier write failed to store. Not for every frame: the disk may stay full.</param>
    public void Flush(bool retry = false)
    {
        if (!(isChanged || retry && isFailing) || isOffLimits)
            return;
        isChanged = false;
        if (Write(file) is { } cause)
        {
            TellFailure(cause);
            return;
        }
        isFailing = false;
        // Should this fail, the save itself stands, and so does the earlier backup.
        if (gameTest is not null && gameTest(Values))
            Write(backup);
    }

    Dictionary<string, string> Load()
    {
        // A backup alone is a lost save, as after a kill just as the damaged file was set aside. A new game would write over it.
        if (!File.Exists(file) && !File.Exists(backup))
            return [];
        if (Read(file) is { } stored && IsSound(stored))
            return stored;

        var aside = File.Exists(file) ? SetAside(file) : $"找不到文件 / The file is missing:\n{file}";
        if (Read(backup) is { } copy && IsSound(copy))
        {
            (values, isChanged) = (copy, true);
            Flush();
            tell($"存档已损坏，已恢复到上一份完好的备份。\nThe save was damaged; the last good copy has been loaded.\n\n{aside}");
            return copy;
        }
        if (File.Exists(backup))
            SetAside(backup);
        tell($"存档已损坏且没有可用的备份，游戏将重新开始。\nThe save was damaged and has no good copy; the game starts afresh.\n\n{aside}");
        return [];
    }

    bool IsSound(Dictionary<string, string> read) => gameTest is null || gameTest(read);

    static Dictionary<string, string>? Read(string path)
    {
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            return read is null || read.ContainsValue(null!) ? null : read;
        }
        catch (Exception error) when (error is JsonException || IsFileError(error))
        {
            return null;
        }
    }

    /// <returns>Where the damaged file is now, in words for the player.</returns>
    string SetAside(string path)
    {
        var place = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"preferences.damaged-{number}.json"))
            .First(candidate => !File.Exists(candidate));
        try
        {
            File.Move(path, place);
            return $"损坏的文件保留在 / The damaged file is kept as:\n{place}";
        }
        catch (Exception error) when (IsFileError(error))
        {
            isOffLimits = true;
            return $"无法移走损坏的文件，本次进度不会保存。\nThe damaged file cannot be moved, so nothing will be saved.\n{error.Message}";
        }
    }

    /// <returns>What went wrong, if anything.</returns>
    string? Write(string path)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = File.Create(temporary))
            {
                JsonSerializer.Serialize(stream, values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return error.Message;
        }
    }

    /// <summary>Told once: the message takes the focus, which saves, which would fail again.</summary>
    void TellFailure(string cause)
    {
        if (isFailing)
            return;
        isFailing = true;
        tell($"无法保存进度，原有存档未受影响。\nProgress could not be saved; the earlier save is unharmed.\n\n{cause}");
    }

    static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
