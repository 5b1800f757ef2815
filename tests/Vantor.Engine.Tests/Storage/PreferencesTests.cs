/*
 * Runs Preferences against real files in a temporary folder, which Dispose deletes. Open makes a
 * fresh instance, as a new start of the game would, so what it returns has come from disk; Save
 * sets one value and flushes at once. Messages to the player from all instances gather in the one
 * list, told, so its count covers the whole test.
 */
namespace Vantor.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vantor-").FullName;
    readonly List<string> told = [];

    string MainFile => Path.Combine(folder, Preferences.FileName);

    [Theory]
    [InlineData("")]
    [InlineData("""{"gold":"9""")]
    [InlineData("""{"gold":null}""")]
    [InlineData("""{"gold":"unsound"}""")]
    public void A_damaged_file_is_set_aside_and_the_last_sound_one_takes_its_place(string damage)
    {
        // The second flush moves the value "1" into the backup and leaves "unsound" in the main
        // file, which is then overwritten with the damage.
        var preferences = Open();
        Save(preferences, "1");
        Save(preferences, "unsound");
        File.WriteAllText(MainFile, damage);

        Assert.Equal("1", Open().Get("gold"));
        // Nothing was flushed, as when the process is killed while the player reads the message.
        Assert.Equal("1", Open().Get("gold"));

        Assert.Contains("last good copy", Assert.Single(told));
        Assert.Equal([damage], DamagedFiles());
    }

    [Fact]
    public void A_missing_file_is_restored_from_the_backup()
    {
        Save(Open(), "1");
        File.Delete(MainFile);

        Assert.Equal("1", Open().Get("gold"));
        Assert.Contains("missing", Assert.Single(told));
    }

    [Fact]
    public void A_failed_write_is_tried_again_at_quit()
    {
        using var host = new HeadlessHost();
        host.Start();
        var file = Path.Combine(Stage.Files.UserFolder, Preferences.FileName);
        // A directory that bears the temporary file's name makes the write fail. Once it is gone,
        // Shutdown alone must write the value, as nothing sets it again.
        var obstacle = Directory.CreateDirectory(file + ".tmp");
        Save(Stage.Preferences, "1");
        obstacle.Delete();
        host.World.Shutdown();

        Assert.Equal("""{"gold":"1"}""", File.ReadAllText(file));
    }

    [Fact]
    public void Without_a_good_copy_the_game_starts_afresh_and_no_damaged_file_is_lost()
    {
        // Main file and backup are both damaged, so the first Open sets two files aside with a
        // single message. The third must get a name of its own, or it would replace one of them.
        File.WriteAllText(MainFile, "first");
        File.WriteAllText(Path.Combine(folder, Preferences.BackupName), "second");
        Assert.Null(Open().Get("gold"));
        File.WriteAllText(MainFile, "third");
        Save(Open(), "1");

        Assert.Equal(["first", "second", "third"], DamagedFiles());
        Assert.Equal(2, told.Count);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_is_told_once_and_is_made_good_by_the_next()
    {
        var preferences = Open();
        Save(preferences, "1");
        var obstacle = Directory.CreateDirectory(MainFile + ".tmp");

        // "wood" is set only before a write that fails, so finding it at the end shows that
        // unsaved changes are kept for the next flush.
        preferences.Set("wood", "5");
        Save(preferences, "2");
        Save(preferences, "3");
        Assert.Equal("1", Open().Get("gold"));
        Assert.Contains("could not be saved", Assert.Single(told));

        obstacle.Delete();
        Save(preferences, "4");
        Assert.Equal(("4", "5"), (Open().Get("gold"), Open().Get("wood")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static void Save(Preferences preferences, string gold)
    {
        preferences.Set("gold", gold);
        preferences.Flush();
    }

    Preferences Open()
    {
        var preferences = new Preferences(folder, told.Add);
        // The check refuses only "unsound". A null value passes it, so that case has to be caught
        // elsewhere.
        preferences.Verify(values => values["gold"] != "unsound");
        return preferences;
    }

    IEnumerable<string> DamagedFiles() => Directory.GetFiles(folder, "*damaged*").Order().Select(File.ReadAllText);
}
