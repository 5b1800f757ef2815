using System.Collections.Concurrent;

namespace Vantor.Kresta.Bench;

/// <summary>The seeds of a bench: all of them, or those that <c>SEEDS=17</c> or <c>SEEDS=1-40</c> in the environment name.</summary>
sealed class Seeds(int all)
{
    readonly int[]? chosen = Environment.GetEnvironmentVariable("SEEDS")?.Split('-').Select(int.Parse).ToArray();

    public int First => chosen?[0] ?? 1;

    public int Last => chosen?[^1] ?? all;

    public int Count => Last - First + 1;

    /// <summary>Whether they are all of them, which the budgets are for.</summary>
    public bool IsAll => chosen is null;

    /// <summary>Plays each seed, one on each core at a time.</summary>
    public void Play(Action<int> play)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(First, Last + 1, rangeSize: 1), options, seeds => play(seeds.Item1));
    }
}
