/*
 * Starts the game again and again on virtual desktops, kills it or spoils its surroundings, and
 * checks that saved progress survives and the player is told. Run first gathers the kills from
 * KillAroundSaves, then judges one Outcome for each mishap from Damage, Obstruct and RemoveTable.
 * Except in RemoveTable, a SaveProbe inside the game tells a progress counter, by which a later
 * start shows what was kept. Its output is read once and forwards, so waits must follow the order
 * in which it tells: Loaded, Towers, Saved.
 */
using System.Diagnostics;

namespace Vantor.Kresta.Bench;

/// <summary>The real executable against what can befall a process, its save and its files. Each case is on a desktop of its own.</summary>
sealed class CrashBench : IBench
{
    const int Desktops = 4, KillsEach = 25;

    /// <summary>
    /// One array serves every case, so that IsUntouched can compare a file byte for byte with what
    /// WithLateSave wrote.
    /// </summary>
    readonly byte[] lateSave = LateGame.Save(left: DateTime.UtcNow);

    public void Run(Report report)
    {
        // Seeds 0 to 3 bring 25 results each, which makes the 100 asked for below. ToList runs the
        // kills once, before the three counts.
        var kills = Enumerable.Range(0, Desktops).AsParallel().SelectMany(KillAroundSaves).ToList();
        report.AtLeast("Kills around saves", kills.Count, 100);
        report.AtLeast("  in the middle of a write", kills.Count(kill => kill.CutAWrite), 10);
        report.AtMost("  that lost anything saved", kills.Count(kill => !kill.IsKept), 0);

        Judge("A save cut short", Damage(save => save[..(save.Length / 2)]));
        Judge("An empty save", Damage(_ => []));
        Judge("A save filled with rubbish", Damage(save => [.. save.Select(_ => (byte)Random.Shared.Next(256))]));
        Judge("A folder that cannot be written", Obstruct(LockFolder));
        Judge("A full disk", Obstruct(FillDisk));
        Judge("A missing table", RemoveTable());

        void Judge(string mishap, Outcome outcome)
        {
            report.Holds($"{mishap}: nothing saved is lost", outcome.IsKept);
            report.Holds($"{mishap}: the player is told", outcome.IsTold);
        }
    }

    static string SaveFile(VirtualDesktop desktop) => Path.Combine(desktop.SaveFolder, Preferences.FileName);

    static string[] DamagedFiles(VirtualDesktop desktop) => Directory.GetFiles(desktop.SaveFolder, "*damaged*");

    /// <summary>Waits for the town: whether the game came back with the whole maze and at least so much progress.</summary>
    static bool Resumes(ProbedGame game, double saved) =>
        game.WaitFor(SaveProbe.Loaded) >= saved & game.WaitFor(SaveProbe.Towers) == LateGame.TowerCells.Length;

    /// <summary>
    /// Focus is given first so that there is some to lose; the loss is what makes SaveProbe tell
    /// Saved.
    /// </summary>
    static void TakeFocusAway(VirtualDesktop desktop, ProbedGame game) =>
        desktop.Xdotool($"windowfocus {desktop.WindowOf(game.Process)} sleep 0.2 windowfocus 0");

    /// <summary>Waits for the message box and closes it.</summary>
    static void ReadNotice(VirtualDesktop desktop, ChildProcess game)
    {
        var box = "";
        VirtualDesktop.WaitUntil(game, () => (box = desktop.Xdotool("search --onlyvisible --name ^Kresta$")) != "");
        desktop.Xdotool($"mousemove --window {box} 20 20 sleep 0.2 click 1");
    }

    /// <summary>Ends the game in good order.</summary>
    static bool HasSaid(ProbedGame game, string words)
    {
        // The errors are complete only once the process has ended. The game is over after this
        // call, so any other check on it must come first.
        game.Process.Signal("TERM");
        return game.Process.WaitForExit() is (0, var errors) && errors.Contains(words);
    }

    static void LockFolder(VirtualDesktop desktop)
    {
        new DirectoryInfo(desktop.SaveFolder).Attributes |= FileAttributes.ReadOnly;
        // Root may write in spite of the folder's mode, so the game is started without the
        // capability that allows it.
        if (Environment.IsPrivilegedProcess)
            desktop.Command = ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-dac_override", .. desktop.Command];
    }

    /// <summary>Every write to this device fails for want of space, and it takes no rights to mount.</summary>
    static void FillDisk(VirtualDesktop desktop) => File.CreateSymbolicLink(SaveFile(desktop) + ".tmp", "/dev/full");

    VirtualDesktop WithLateSave()
    {
        var desktop = new VirtualDesktop();
        Directory.CreateDirectory(desktop.SaveFolder);
        File.WriteAllBytes(SaveFile(desktop), lateSave);
        return desktop;
    }

    /// <summary>Each run saves once in peace, and is killed in or after its second save. The next run shows what is left.</summary>
    IEnumerable<(bool CutAWrite, bool IsKept)> KillAroundSaves(int seed)
    {
        using var desktop = WithLateSave();
        var (random, saved, cutAWrite) = (new Random(seed), 0.0, false);
        // The run at 0 has no kill before it and yields nothing. Runs 1 to 25 each judge the kill
        // of the run before, so there are 26 starts.
        for (var kills = 0; ; kills++)
        {
            using var game = ProbedGame.Start<SaveProbe>(desktop);
            // Resumes waits for Towers even when the progress falls short, and SaveProbe forgets
            // any loss of focus from before that point. More progress than saved is fine: the kill
            // may fall between the write and the probe's word of it.
            var isKept = Resumes(game, saved) && DamagedFiles(desktop) is [];
            if (kills > 0)
                yield return (cutAWrite, isKept);
            if (kills == KillsEach)
                yield break;
            TakeFocusAway(desktop, game);
            saved = game.WaitFor(SaveProbe.Saved);

            // Mostly short, because a write is over in a few milliseconds.
            var delay = TimeSpan.FromMilliseconds(60 * Math.Pow(random.NextDouble(), 5));
            // Watched only after the first save was told, so that the temporary file of the second
            // one sets off the kill.
            using var watcher = new FileSystemWatcher(desktop.SaveFolder, Preferences.FileName + ".tmp") { EnableRaisingEvents = true };
            watcher.Created += (_, _) =>
            {
                // A draw of 0.5 gives 60 × 0.03125, about 1.9 ms, and 0.9 about 35 ms. Sleeping
                // would be too coarse for the short ones.
                for (var watch = Stopwatch.StartNew(); watch.Elapsed < delay;)
                    Thread.Yield();
                game.Process.Kill();
            };
            TakeFocusAway(desktop, game);
            // Reads until the kill ends the output. If the probe still told the second save, that
            // number must survive; if not, the first one stands.
            saved = game.Listen().Select(told => told.Value).LastOrDefault(saved);
            game.Process.WaitForExit();
            // A temporary file left behind shows that the kill came before the write was finished.
            cutAWrite = Directory.EnumerateFiles(desktop.SaveFolder, "*.tmp").Any();
        }
    }

    Outcome Damage(Func<byte[], byte[]> spoil)
    {
        using var desktop = WithLateSave();
        double saved;
        // This scope ends the earlier game before its save is read and spoilt.
        using (var earlier = ProbedGame.Start<SaveProbe>(desktop))
        {
            earlier.WaitFor(SaveProbe.Towers);
            TakeFocusAway(desktop, earlier);
            saved = earlier.WaitFor(SaveProbe.Saved);
        }
        var spoilt = spoil(File.ReadAllBytes(SaveFile(desktop)));
        File.WriteAllBytes(SaveFile(desktop), spoilt);

        using var game = ProbedGame.Start<SaveProbe>(desktop);
        ReadNotice(desktop, game.Process);
        // Exactly one file must be set aside, with the spoilt bytes unchanged.
        var isSetAside = DamagedFiles(desktop) is [var aside] && File.ReadAllBytes(aside).SequenceEqual(spoilt);
        // Resumes has to be evaluated first, because HasSaid ends the game.
        return new(Resumes(game, saved) && isSetAside, HasSaid(game, "The save was damaged"));
    }

    /// <summary>The game must play on, and leave the earlier save as it is.</summary>
    Outcome Obstruct(Action<VirtualDesktop> obstruct)
    {
        using var desktop = WithLateSave();
        obstruct(desktop);
        using var game = ProbedGame.Start<SaveProbe>(desktop);
        // Play and the notice are awaited side by side, so the check does not depend on which
        // comes first.
        var resumed = Task.Run(() => Resumes(game, saved: 0) && Saves(game));
        ReadNotice(desktop, game.Process);
        var (playsOn, isTold) = (resumed.Result, HasSaid(game, "Progress could not be saved"));
        // Lifted only after the game has ended, so that the lock held throughout.
        new DirectoryInfo(desktop.SaveFolder).Attributes &= ~FileAttributes.ReadOnly;
        return new(playsOn && IsUntouched(desktop), isTold);

        bool Saves(ProbedGame game)
        {
            TakeFocusAway(desktop, game);
            // Saved tells that a frame passed after the loss of focus, not that a file was
            // written.
            return game.WaitFor(SaveProbe.Saved) > 0;
        }
    }

    Outcome RemoveTable()
    {
        const string Table = $"{DataMgr.Folder}/{nameof(MonsterConfig)}.json";
        using var desktop = WithLateSave();
        var copy = Path.Combine(desktop.SaveFolder, "..", "game");
        using (var copier = new ChildProcess("cp", ["-r", AppContext.BaseDirectory, copy]))
            copier.WaitForExit();
        // The table goes from a copy, so the build in use stays whole.
        File.Delete(Path.Combine(copy, "data", Table));
        desktop.Command = ["dotnet", Path.Combine(copy, "Kresta.dll")];

        using var game = desktop.StartGame();
        ReadNotice(desktop, game);
        var (code, errors) = game.WaitForExit();
        // No probe runs here, so kept means only that the save's bytes are the same.
        return new(IsUntouched(desktop), code == 1 && errors.Contains($"file {Table} is damaged"));
    }

    bool IsUntouched(VirtualDesktop desktop) => File.ReadAllBytes(SaveFile(desktop)).SequenceEqual(lateSave);

    readonly record struct Outcome(bool IsKept, bool IsTold);
}
