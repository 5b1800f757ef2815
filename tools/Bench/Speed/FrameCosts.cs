namespace Vantor.Kresta.Bench;

/// <summary>What a run of frames took to step and to turn into draw lists.</summary>
/// <param name="Milliseconds">Of each frame, from the cheapest up.</param>
/// <param name="DrawCalls">The most in one frame.</param>
/// <param name="Kilobytes">Allocated a frame, on average.</param>
sealed record FrameCosts(double[] Milliseconds, int DrawCalls, double Kilobytes)
{
    public double Median => Percentile(50);

    public static FrameCosts Measure(TestGame game, float seconds)
    {
        var costs = new double[(int)(seconds / HeadlessHost.FrameTime)];
        var (drawCalls, allocated) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < costs.Length; i++)
        {
            var start = ThreadClock.Milliseconds;
            game.Host.Step();
            drawCalls = Math.Max(drawCalls, game.Host.World.Draw(density: 1).Batches.Length);
            costs[i] = ThreadClock.Milliseconds - start;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(costs);
        return new(costs, drawCalls, allocated / 1024.0 / costs.Length);
    }

    public double Percentile(int rank) => Milliseconds[(Milliseconds.Length - 1) * rank / 100];
}
