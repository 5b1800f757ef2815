using System.Collections;

namespace Vantor.Engine;

/// <summary>A component that takes part in the frame while it is live, and can host waiting routines.</summary>
public abstract class Script : Component
{
    internal bool IsStarted { get; set; }
    internal bool IsListed { get; set; }

    /// <summary>
    /// Runs a routine up to its first <c>yield</c> now and on from there in later frames. It may yield null for the next frame,
    /// an <see cref="IWait"/> or another routine. It ends quietly with the node.
    /// </summary>
    public void Run(IEnumerator routine) => World.Current.Routines.Start(Node, routine);

    public void Stop(IEnumerator routine) => World.Current.Routines.Stop(routine);

    /// <summary>Runs once, before the first step.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After the updates, routines and tweens.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    private protected override void Register(bool live)
    {
        if (live && !IsListed)
            Stage.Scene.Enlist(this);
    }
}
