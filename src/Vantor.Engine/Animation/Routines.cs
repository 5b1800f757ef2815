/*
 * Runs enumerators as coroutines tied to a node. Start runs a routine at once up to its first
 * wait, and each Update resumes those that are due, then drops the finished ones. A routine ends
 * when its calls run out, when it is stopped or throws, or when its owner is destroyed.
 */
using System.Collections;

namespace Vantor.Engine;

/// <summary>Something that a routine can yield to wait for.</summary>
public interface IWait
{
    bool IsDone { get; }
}

public static class Wait
{
    /// <summary>
    /// The deadline is fixed when this is called, not when the result is yielded.
    /// </summary>
    public static IWait Seconds(float seconds) => new Deadline(Stage.Clock, Stage.Clock.Time + seconds);

    /// <summary>The routine that waits so long and then does one thing.</summary>
    public static IEnumerator Then(float seconds, Action action)
    {
        yield return Seconds(seconds);
        action();
    }

    sealed class Deadline(Clock clock, double time) : IWait
    {
        public bool IsDone => clock.Time >= time;
    }
}

sealed class Routines
{
    readonly List<Running> running = [];

    public void Start(Node owner, IEnumerator routine)
    {
        var started = new Running(owner, routine);
        running.Add(started);
        started.Resume();
    }

    public void Stop(IEnumerator routine) => running.Find(each => each.Routine == routine && !each.IsOver)?.End();

    public void Update()
    {
        // A resumed routine may start others, which would break a foreach. Those added here have
        // already run this frame, so they are not due.
        for (var i = 0; i < running.Count; i++)
            if (running[i].IsDue)
                running[i].Resume();
        running.RemoveAll(static each => each.IsOver);
    }

    sealed class Running(Node owner, IEnumerator routine)
    {
        /// <summary>
        /// The innermost call is on top; a yielded enumerator runs to its end before its caller
        /// goes on.
        /// </summary>
        readonly Stack<IEnumerator> calls = new([routine]);
        IWait? awaited;
        long lastFrame;

        public IEnumerator Routine => routine;
        public bool IsOver => calls.Count == 0 || owner.IsDestroyed;
        public bool IsDue => !IsOver && lastFrame < Stage.Clock.Frame && awaited is null or { IsDone: true };

        public void End() => calls.Clear();

        public void Resume()
        {
            lastFrame = Stage.Clock.Frame;
            try
            {
                while (!IsOver && calls.TryPeek(out var call))
                {
                    // MoveNext may stop this very routine and so empty the stack, hence TryPop and
                    // the second look at IsOver. When an inner call ends, its caller goes on
                    // within the same frame.
                    if (!call.MoveNext())
                        calls.TryPop(out _);
                    else if (call.Current is IEnumerator inner && !IsOver)
                        calls.Push(inner);
                    else
                    {
                        // Anything that is not an IWait, null included, waits just until the next
                        // frame.
                        awaited = call.Current as IWait;
                        return;
                    }
                }
            }
            catch (Exception error)
            {
                End();
                Log.Fault(error);
            }
        }
    }
}
