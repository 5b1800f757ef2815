/*
 * Owns the battle's effects, which are either live in ListEffect or waiting in a pool under their
 * template's path. CreteEffect takes a pooled one or builds a new one and makes it live, and the
 * PlayEffect and BlindEffect methods then start it. Update advances the live ones and hands the
 * dead to ReturnEffect, which hides them and pools them under EffectGameParent. Ini comes first,
 * since it creates that parent.
 */
namespace Vantor.Kresta;

/// <summary>Plays the battle's effects, and keeps the finished ones of each template for the next time.</summary>
public sealed class EffectManager : GamePlay.Code.SingletonX<EffectManager>
{
    readonly List<Effect> ListEffect = [];

    /// <summary>By template. An effect that is taken leaves an empty slot.</summary>
    readonly Dictionary<string, List<Effect?>> DicPoolEffect = [];

    Node? EffectGameParent;

    public IReadOnlyList<Effect> Live => ListEffect;

    public static int CountList(List<Effect?> list) => list.Count(effect => effect is not null);

    public static bool Iscontains(string name) => name.Contains("10101_Attack_01");

    public void Ini()
    {
        // Clears whatever an earlier battle left, so Ini can be called again.
        Dispose();
        EffectGameParent = new("EffectParent");
    }

    public void Update(float deltalTime)
    {
        // Nothing called from this loop may create or destroy an effect through the manager,
        // because changing ListEffect would make the foreach throw.
        foreach (var effect in ListEffect)
        {
            effect.Update(deltalTime);
            if (effect.IsDead)
                ReturnEffect(effect);
        }
        // Removal waits until the loop is over. Returned effects still count as dead here, because
        // InActive sets the flag, and so do those whose node is gone.
        ListEffect.RemoveAll(static effect => effect.IsDead);
    }

    public void Destory()
    {
        // Goes through each effect's own Destory, so that a ButtleEffect also lets go of its
        // bullet.
        DesotryEffects(ListEffect);
        Dispose();
    }

    public override void Dispose()
    {
        foreach (var effect in ListEffect)
            effect.EffectObj?.Destroy();
        ListEffect.Clear();
        DicPoolEffect.Clear();
        // Pooled effects hang under this node, so they need no loop of their own.
        EffectGameParent?.Destroy();
    }

    /// <summary>
    /// Asking the pool for exactly T keeps the cast valid, as one path can hold both Effect and
    /// ButtleEffect. The result is live at once, but its time does not run until Play.
    /// </summary>
    public T CreteEffect<T>(string path) where T : Effect, new()
    {
        var effect = (T?)GetFreeEffect(path, typeof(T)) ?? new T { URLPath = path };
        // A pooled effect can have lost its node while it waited; it then gets a new one.
        effect.Ini(effect.EffectObj ?? GameUtils.CreateFx(path, EffectGameParent));
        ListEffect.Add(effect);
        return effect;
    }

    /// <returns>Null for an id that has no template.</returns>
    public Effect? CreteEffect(int id) => PathOf(id) is { } path ? CreteEffect<Effect>(path) : null;

    public ButtleEffect? CreteBulletEffect(int id) => PathOf(id) is { } path ? CreteEffect<ButtleEffect>(path) : null;

    /// <summary>Plays on the node at a path under the object, or else on the object itself.</summary>
    public Effect? PlayEffect(int id, Node obj, string port, float sustain, int delay, Animator? timer = null) =>
        PlayEffect(id, UIUtils.FindFunc(obj, port) ?? obj, sustain, delay, timer);

    public Effect? PlayEffect(int id, Node port, float sustain, int delay, Animator? timer = null)
    {
        var effect = CreteEffect(id);
        effect?.Play(port, sustain, delay, timer);
        return effect;
    }

    public Effect? PlayEffect(int id, Vector3 pos, float sustain, int delay, Animator? timer = null)
    {
        var effect = CreteEffect(id);
        effect?.Play(pos, sustain, delay, timer);
        return effect;
    }

    public void PlayEffect(string path, Node port, float sustain, int delay, Animator? timer = null) =>
        CreteEffect<Effect>(path).Play(port, sustain, delay, timer);

    public void PlayEffect(string path, Vector3 pos, float sustain, int delay, Animator? timer = null) =>
        CreteEffect<Effect>(path).Play(pos, sustain, delay, timer);

    /// <summary>
    /// Blind has to come before Play, whose IniConfig looks at the bullet to see whether it is
    /// hidden. An id without a template does nothing.
    /// </summary>
    public void BlindEffect(int id, Vector3 pos, BulletEntity entity, float sustain, int delay, Animator? timer = null) =>
        Follow(CreteBulletEffect(id), entity)?.Play(pos, sustain, delay, timer);

    public void BlindEffect(string path, Vector3 pos, BulletEntity entity, float sustain, int delay, Animator? timer = null) =>
        Follow(CreteEffect<ButtleEffect>(path), entity)?.Play(pos, sustain, delay, timer);

    public void DestroyEffect(Effect? effect)
    {
        // Only a live effect is returned, so a second call for the same one cannot put it into the
        // pool twice.
        if (effect is not null && ListEffect.Remove(effect))
            ReturnEffect(effect);
    }

    /// <summary>Takes a finished effect of the template out of the pool: one of exactly that class, if a class is given.</summary>
    public Effect? GetFreeEffect(string path, Type? type = null) =>
        DicPoolEffect.TryGetValue(path, out var list) ? GetFromList(list, type) : null;

    static string? PathOf(int id) => FXConfigMgr.m_ins.Dic_Datas.GetValueOrDefault(id)?.Effect;

    static ButtleEffect? Follow(ButtleEffect? effect, BulletEntity entity)
    {
        effect?.Blind(entity);
        return effect;
    }

    static void DesotryEffects(List<Effect> list) => list.ForEach(effect => effect.Destory());

    static Effect? GetFromList(List<Effect?> list, Type? type)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } effect || type is not null && effect.GetType() != type)
                continue;
            // Emptying the slot rather than removing it leaves the other entries in place, and
            // InsertList fills it later.
            list[i] = null;
            return effect;
        }
        return null;
    }

    static void InsertList(Effect effect, List<Effect?> list)
    {
        // Reuses the first gap: returning c to [a, null, b] gives [a, c, b], and the list grows
        // only when it has no gap.
        if (list.IndexOf(null) is >= 0 and var slot)
            list[slot] = effect;
        else
            list.Add(effect);
    }

    void ReturnEffect(Effect effect)
    {
        // An effect whose node is gone has nothing left to reuse, so it is dropped.
        if (effect.EffectObj is not { } node)
            return;
        effect.InActive();
        // Taken off the object it played on, or it would be destroyed together with that object.
        if (node.Parent != EffectGameParent)
            node.SetParent(EffectGameParent);
        InsertList(effect, DicPoolEffect.GetValueOrDefault(effect.URLPath) ?? (DicPoolEffect[effect.URLPath] = []));
    }
}
