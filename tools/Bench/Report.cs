/*
 * Turns a bench's figures into printed lines. Each check that carries a verdict passes through
 * Judge, which raises Misses when it fails, so the count can be read once the benches have run; a
 * plain figure is printed without being judged.
 */
namespace Vantor.Kresta.Bench;

/// <summary>A class <c>FrameBench</c> is run by <c>./bench frame</c>.</summary>
interface IBench
{
    void Run(Report report);
}

/// <summary>Prints figures beside their budgets and counts the misses.</summary>
sealed class Report
{
    public int Misses { get; private set; }

    public static void Figure(string what, double value, string unit = "") => Console.WriteLine($"{what,-60}{value,10:0.##} {unit}");

    public void AtMost(string what, double value, double budget, string unit = "") =>
        Judge(what, $"{value:0.##}", unit, $"≤ {budget:0.##}", value <= budget);

    public void AtLeast(string what, double value, double budget, string unit = "") =>
        Judge(what, $"{value:0.##}", unit, $"≥ {budget:0.##}", value >= budget);

    public void Holds(string what, bool holds) => Judge(what, holds ? "yes" : "no", unit: "", budget: "", holds);

    /// <summary>
    /// The verdict comes from the unrounded value: 2.004 against a budget of 2 prints as 2 and is
    /// still a MISS.
    /// </summary>
    void Judge(string what, string value, string unit, string budget, bool holds)
    {
        Misses += holds ? 0 : 1;
        Console.WriteLine($"{what,-60}{value,10} {unit,-6}{budget,-10}{(holds ? "ok" : "MISS")}");
    }
}
