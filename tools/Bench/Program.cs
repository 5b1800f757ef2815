/*
 * Runs the bench named by the single argument, found by reflection among the IBench classes. Exits
 * with 0, with 1 after a miss, or with 2 on wrong usage.
 */
using Vantor.Kresta.Bench;

// The key drops the ending, so PaceBench answers to "pace".
var benches = typeof(IBench).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBench)))
    .ToDictionary(type => type.Name[..^"Bench".Length].ToLowerInvariant());

if (args is not [var name] || !benches.TryGetValue(name, out var bench))
{
    Console.Error.WriteLine($"Usage: ./bench {string.Join(" | ", benches.Keys.Order())}");
    return 2;
}

var report = new Report();
((IBench)Activator.CreateInstance(bench)!).Run(report);
return report.Misses > 0 ? 1 : 0;
