using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vantor.Kresta.Bench;

/// <summary>
/// For each seed one random edit of the shipped tables, and the start on it. A refusal must name its place and leave the save as
/// it was; content that the game starts on must play, from a new save and from a late one, with no fault, no stall and no state
/// that the tables forbid. <c>SEEDS=17</c> or <c>SEEDS=1-40</c> in the environment makes those edits only.
/// </summary>
sealed partial class MutateBench : IBench
{
    const int AllSeeds = 3000, NewSaveInputs = 300, LateSaveInputs = 700;
    const int ShownGroups = 40, ShownPlaces = 3, ShownSeeds = 5;
    const string Faults = "faults", Stalls = "stalls", Forbidden = "forbidden states";
    static readonly TimeSpan Budget = TimeSpan.FromMinutes(15);

    public void Run(Report report)
    {
        var (seeds, tables, coverage) = (new Seeds(AllSeeds), new Tables(HeadlessHost.ShippedDataFolder), new Coverage());
        var (outcomes, watch) = (new ConcurrentBag<Outcome>(), Stopwatch.StartNew());
        seeds.Play(seed =>
        {
            var outcome = Try(seed, tables.Make(seed), coverage);
            outcomes.Add(outcome);
            if (outcome.Group is not null)
                Console.WriteLine($"Seed {seed}: {outcome.Edit}: {outcome.Detail}");
        });

        var refused = outcomes.Where(outcome => outcome.Place is not null).ToList();
        Console.WriteLine($"\nrefused: {refused.Count}, by the file and field edited");
        foreach (var group in refused.GroupBy(outcome => $"{outcome.Edit.Table}.json {Unindexed().Replace(outcome.Edit.Field, "[]")}")
                     .OrderByDescending(group => group.Count()).ThenBy(group => group.Key).Take(ShownGroups))
        {
            Console.WriteLine($"  {group.Count(),5}  {group.Key}");
            foreach (var place in group.Select(outcome => outcome.Place).Distinct().Take(ShownPlaces))
                Console.WriteLine($"         {place}");
        }
        foreach (var kind in (string[])[Faults, Stalls, Forbidden])
            Show(kind, [.. outcomes.Where(outcome => outcome.Group == kind)]);

        Report.Figure("seeds", seeds.Count);
        Report.Figure("refused", refused.Count);
        Report.Figure("played clean", outcomes.Count(outcome => outcome is { Place: null, Group: null }));
        foreach (var kind in (string[])[Faults, Stalls, Forbidden])
            report.AtMost(kind, outcomes.Count(outcome => outcome.Group == kind), 0);
        report.AtMost("time", watch.Elapsed.TotalMinutes, Budget.TotalMinutes, "min");
    }

    /// <summary>Each kind of failure, with the seeds that replay it and the edit that each made.</summary>
    static void Show(string kind, List<Outcome> failed)
    {
        Console.WriteLine($"\n{kind}: {failed.Count}");
        foreach (var group in failed.GroupBy(outcome => outcome.Kind).OrderByDescending(group => group.Count()))
        {
            var seeds = group.OrderBy(outcome => outcome.Seed).ToList();
            Console.WriteLine($"  {seeds.Count,5}  {group.Key}");
            foreach (var outcome in seeds.Take(ShownSeeds))
                Console.WriteLine($"         SEEDS={outcome.Seed}  {outcome.Edit}  ({outcome.Detail})");
            if (seeds.Count > ShownSeeds)
                Console.WriteLine($"         and seeds {string.Join(", ", seeds.Skip(ShownSeeds).Select(outcome => outcome.Seed))}");
        }
    }

    static Outcome Try(int seed, Edit edit, Coverage coverage)
    {
        var phase = "the start";
        try
        {
            if (Refusal(seed, edit) is { } place)
                return new(seed, edit) { Place = place };
            Dictionary<string, byte[]> overrides = new() { [edit.File] = edit.Bytes };
            foreach (var save in (StartingSave[])[StartingSave.New, StartingSave.Late])
            {
                phase = $"a {save.ToString().ToLowerInvariant()} save";
                using var player = new RandomPlayer(seed, save, coverage) { Overrides = overrides };
                try
                {
                    player.Play(save == StartingSave.New ? NewSaveInputs : LateSaveInputs);
                }
                catch (InvalidOperationException failure) when (failure.InnerException is { } cause)
                {
                    return Failed(seed, edit, cause, $"{phase}, input {player.Inputs}");
                }
            }
            return new(seed, edit);
        }
        catch (Exception failure)
        {
            return Failed(seed, edit, failure, phase);
        }
    }

    /// <summary>Boots on the edit over a save, and tells the place that a refusal named.</summary>
    /// <returns>Null where the game started.</returns>
    static string? Refusal(int seed, Edit edit)
    {
        using var game = TestGame.AtLogOn(seed);
        game.Quit();
        var save = Path.Combine(game.Host.UserFolder, Preferences.FileName);
        var before = File.ReadAllBytes(save);
        game.Host.ByteOverrides[edit.File] = edit.Bytes;
        game.Boot();
        if (game.Host.World.ExitCode is not { } code)
            return null;
        game.Quit();
        var notices = game.Host.Messages;
        Check(code == 1 && notices.Count == 1, $"The start ended with code {code} and {notices.Count} notices.");
        Check(File.ReadAllBytes(save).SequenceEqual(before), "A refusal changed the save.");
        var cause = notices[0].Split("\n\n", 2) is [_, var rest] ? rest.Split('\n')[0] : "";
        var isPlaced = notices[0].Contains($"{DataMgr.Folder}/", StringComparison.Ordinal) && cause.Length > 0;
        Check(isPlaced, $"A refusal names no place: {notices[0]}");
        return cause;

        static void Check(bool holds, string complaint)
        {
            if (!holds)
                throw new BrokenRule(complaint, isStall: false);
        }
    }

    static Outcome Failed(int seed, Edit edit, Exception failure, string phase)
    {
        var (group, kind) = failure switch
        {
            BrokenRule { IsStall: true } => (Stalls, Shape(Complaint(failure.Message))),
            BrokenRule => (Forbidden, Shape(Complaint(failure.Message))),
            TimeoutException => (Stalls, $"{Shape(failure.Message)} {TopFrame(failure.ToString())}"),
            // What the game logged as a fault, an exception in a step among them.
            _ when failure.TargetSite?.Name == nameof(HeadlessHost.ThrowIfFaulted) =>
                (Faults, $"{Shape(failure.Message)} {TopFrame(failure.Message)}"),
            _ => (Faults, $"{failure.GetType().Name}: {Shape(failure.Message)} {TopFrame(failure.ToString())}"),
        };
        return new(seed, edit) { Group = group, Kind = kind, Detail = $"{phase}: {failure.Message.Split('\n')[0]}" };
    }

    /// <summary>A check's complaint up to what it quotes, such as the value of a text after the path of its widget.</summary>
    static string Complaint(string message) => string.Join(": ", message.Split(": ").Take(2));

    /// <summary>The first line with its numbers left out, so that the faults of one kind are one group.</summary>
    static string Shape(string message)
    {
        var line = Numbers().Replace(message.Split('\n')[0], "#");
        return line.Length <= 140 ? line : $"{line[..139]}…";
    }

    /// <summary>The innermost frame of the game or the engine, where the harness and the bench are not.</summary>
    static string TopFrame(string trace) =>
        Frame().Match(trace) is { Success: true } frame ? $"at {frame.Groups[1].Value}" : "";

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Numbers();

    [GeneratedRegex(@"^\s*at (Vantor\.(?!Kresta\.Harness|Kresta\.Bench)[^(]+)\(", RegexOptions.Multiline)]
    private static partial Regex Frame();

    [GeneratedRegex(@"\[\d+\]")]
    private static partial Regex Unindexed();

    /// <param name="Place">The place that a refusal named.</param>
    /// <param name="Group">A fault, a stall or a forbidden state; null where the edit played clean or was refused.</param>
    sealed record Outcome(int Seed, Edit Edit)
    {
        public string? Place { get; init; }
        public string? Group { get; init; }
        public string? Kind { get; init; }
        public string? Detail { get; init; }
    }
}
