/*
 * Runs one effect node through a delay, a playing time and its end, and can be used again
 * afterwards. Ini binds the node and clears the state, Play places it and sets the times through
 * IniConfig, and Update counts them down until IsDead tells the owner to collect it. OnUpdate is
 * another driver, which times the delay by an animator's clip; CountTimeFlage decides whether
 * Update counts.
 */
using System.Collections;

namespace Vantor.Kresta;

/// <summary>One playing of an effect template.</summary>
public class Effect
{
    Particles[] ParticleSystems = [];
    Animator[] Animators = [];
    Trail[] TrailRenders = [];

    /// <summary>Seconds left once it plays. With none to begin with, it plays until it is taken away.</summary>
    float Sustain;

    /// <summary>
    /// Measured in seconds when Update counts it, and in clip frames when OnUpdate does.
    /// </summary>
    int Delay;
    bool DelayPlay;
    float RunTime;
    bool CountTimeFlage;
    Animator? AnimatorTimer;

    /// <summary>Null once it has gone with the object that it hung on.</summary>
    public Node? EffectObj { get => field is { IsDestroyed: false } ? field : null; private set; }

    public string URLPath { get; init; } = "";
    public int InstanceID { get; private set; }
    public int OwnerID { get; set; }
    public bool IsDead { get => field || EffectObj is null; protected set; }

    /// <summary>
    /// Maps tex linearly from slefMin..slefMax to min..max without clamping: 5 in 0..10 becomes 50
    /// in 0..100. The source range must not be empty, as its width is the divisor.
    /// </summary>
    public static float Remap(float tex, float min, float max, float slefMin, float slefMax) =>
        (max - min) * (tex - slefMin) / (slefMax - slefMin) + min;

    public void Ini(Node obj)
    {
        // A pooled effect that comes back with the same node keeps the components found the first
        // time.
        if (obj != EffectObj)
            (ParticleSystems, Animators, TrailRenders) =
                ([.. obj.GetBelow<Particles>()], [.. obj.GetBelow<Animator>()], [.. obj.GetBelow<Trail>()]);
        (EffectObj, RunTime, CountTimeFlage, OwnerID, InstanceID) = (obj, 0, false, 0, IDManager.getInstance.GetGlobalID);
        Active();
    }

    public void Play(Node targetNode, float sustain, int delay, Animator? timer = null)
    {
        EffectObj!.SetParent(targetNode);
        (EffectObj.LocalPosition, EffectObj.LocalRotation) = (Vector3.Zero, 0);
        IniConfig(sustain, delay, timer);
    }

    public void Play(Vector3 pos, float sustain, int delay, Animator? timer = null)
    {
        EffectObj!.Position = pos;
        IniConfig(sustain, delay, timer);
    }

    public virtual void Update(float detalTime)
    {
        // The delay is tested after this frame's time is added: with a Delay of 1 and steps of
        // 0.5, the second call starts the effect and already takes 0.5 off Sustain.
        if (CountTimeFlage)
            UpdateEffect(detalTime, isDue: (RunTime += detalTime) >= Delay);
    }

    /// <summary>A routine that takes over from <see cref="Update"/>, and counts the delay in frames of the timer's clip.</summary>
    public IEnumerator OnUpdate()
    {
        // Stops Update from counting the same time as well. Play sets the flag again, so the
        // routine has to begin after it.
        CountTimeFlage = false;
        while (!IsDead)
        {
            yield return null;
            // Without a clip there are no frames to wait for, so the effect starts at once and
            // Update takes over the count.
            if (AnimatorTimer is not { ClipName: not null } timer)
            {
                UpdateEffect(0, isDue: true);
                CountTimeFlage = true;
                yield break;
            }
            UpdateEffect(Stage.Clock.DeltaTime, isDue: (int)(timer.Time * MainHelper.FrameRate) >= Delay);
        }
    }

    public virtual void Destory()
    {
        EffectObj?.Destroy();
        (CountTimeFlage, AnimatorTimer) = (false, null);
    }

    public void PlayComp()
    {
        SetGameObjActive(true);
        foreach (var particles in ParticleSystems)
            particles.Play();
        foreach (var animator in Animators)
            animator.Play();
    }

    public void StopComp()
    {
        foreach (var particles in ParticleSystems)
            particles.Stop();
        foreach (var animator in Animators)
            animator.Stop();
        foreach (var trail in TrailRenders)
            trail.Clear();
    }

    /// <summary>
    /// Undoes what the last playing left on the node, such as a size from SetGameObjSize, which
    /// multiplies the scale it finds.
    /// </summary>
    public void Active()
    {
        if (EffectObj is { } node)
            (node.LocalPosition, node.LocalRotation, node.LocalScale, node.IsActive) = (Vector3.Zero, 0, Vector2.One, true);
        IsDead = DelayPlay = false;
    }

    public void InActive()
    {
        SetGameObjActive(false);
        (IsDead, CountTimeFlage) = (true, false);
    }

    public void SetGameObjActive(bool f) => EffectObj?.IsActive = f;

    public void SetGameObjSize(int size) => EffectObj?.LocalScale *= size;

    protected virtual void IniConfig(float sustain, int delay, Animator? timer)
    {
        (Sustain, Delay, DelayPlay, CountTimeFlage) = (sustain, delay, delay > 0, true);
        AnimatorTimer = timer;
        if (DelayPlay)
            SetGameObjActive(false);
        else
            PlayComp();
    }

    void UpdateEffect(float dt, bool isDue)
    {
        if (DelayPlay && isDue)
        {
            DelayPlay = false;
            PlayComp();
        }
        // Sustain runs only after the delay. With 0.5 left and steps of 0.2, the third step brings
        // it below zero and ends the effect; one that starts at 0 never enters the countdown.
        if (!DelayPlay && Sustain > 0 && (Sustain -= dt) <= 0)
            IsDead = true;
    }
}
