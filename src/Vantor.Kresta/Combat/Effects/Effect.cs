namespace Vantor.Kresta;

/// <summary>One playing of an effect template.</summary>
public class Effect
{
    Particles[] ParticleSystems = [];
    Animator[] Animators = [];
    Trail[] TrailRenders = [];

    /// <summary>Seconds left once it plays. With none to begin with, it plays until it is taken away.</summary>
    float Sustain;

    int Delay;
    bool DelayPlay;
    float RunTime;
    bool CountTimeFlage;

    /// <summary>Null once it has gone with the object that it hung on.</summary>
    public Node? EffectObj { get => field is { IsDestroyed: false } ? field : null; private set; }

    public string URLPath { get; init; } = "";
    public int InstanceID { get; private set; }
    public int OwnerID { get; set; }
    public bool IsDead { get => field || EffectObj is null; protected set; }

    public static float Remap(float tex, float min, float max, float slefMin, float slefMax) =>
        (max - min) * (tex - slefMin) / (slefMax - slefMin) + min;

    public void Ini(Node obj)
    {
        if (obj != EffectObj)
            (ParticleSystems, Animators, TrailRenders) =
                ([.. obj.GetBelow<Particles>()], [.. obj.GetBelow<Animator>()], [.. obj.GetBelow<Trail>()]);
        (EffectObj, RunTime, CountTimeFlage, OwnerID, InstanceID) = (obj, 0, false, 0, IDManager.getInstance.GetGlobalID);
        Active();
    }

    public void Play(Node targetNode, float sustain, int delay)
    {
        EffectObj!.SetParent(targetNode);
        (EffectObj.LocalPosition, EffectObj.LocalRotation) = (Vector3.Zero, 0);
        IniConfig(sustain, delay);
    }

    public void Play(Vector3 pos, float sustain, int delay)
    {
        EffectObj!.Position = pos;
        IniConfig(sustain, delay);
    }

    public virtual void Update(float detalTime)
    {
        if (!CountTimeFlage)
            return;
        RunTime += detalTime;
        if (DelayPlay && RunTime >= Delay)
        {
            DelayPlay = false;
            PlayComp();
        }
        if (!DelayPlay && Sustain > 0 && (Sustain -= detalTime) <= 0)
            IsDead = true;
    }

    public virtual void Destory()
    {
        EffectObj?.Destroy();
        CountTimeFlage = false;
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

    protected virtual void IniConfig(float sustain, int delay)
    {
        (Sustain, Delay, DelayPlay, CountTimeFlage) = (sustain, delay, delay > 0, true);
        if (DelayPlay)
            SetGameObjActive(false);
        else
            PlayComp();
    }
}
