using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Kresta.Bench;

/// <summary>The processor time of this thread, to which other programs do not add. Off Linux, the time of day stands in.</summary>
static class ThreadClock
{
    const int ThreadCpuTime = 3;

    public static double Milliseconds => OperatingSystem.IsLinux() && clock_gettime(ThreadCpuTime, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out Time time);

    readonly record struct Time(long Seconds, long Nanoseconds);
}
