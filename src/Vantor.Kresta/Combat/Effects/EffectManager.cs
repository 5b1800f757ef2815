namespace Vantor.Kresta;

/// <summary>Plays the battle's effects, and keeps the finished ones of each template for the next time.</summary>
public sealed class EffectManager : GamePlay.Code.SingletonX<EffectManager>
{
    readonly List<Effect> ListEffect = [];
    readonly Dictionary<(string Path, Type Class), Stack<Effect>> DicPoolEffect = [];
    Node? EffectGameParent;

    public IReadOnlyList<Effect> Live => ListEffect;

    public void Ini()
    {
        Dispose();
        EffectGameParent = new("EffectParent");
    }

    public void Update(float deltalTime)
    {
        foreach (var effect in ListEffect)
        {
            effect.Update(deltalTime);
            if (effect.IsDead)
                ReturnEffect(effect);
        }
        ListEffect.RemoveAll(static effect => effect.IsDead);
    }

    public void Destory()
    {
        ListEffect.ForEach(effect => effect.Destory());
        Dispose();
    }

    public override void Dispose()
    {
        foreach (var effect in ListEffect)
            effect.EffectObj?.Destroy();
        ListEffect.Clear();
        DicPoolEffect.Clear();
        EffectGameParent?.Destroy();
    }

    public T CreteEffect<T>(string path) where T : Effect, new()
    {
        var effect = Spares(path, typeof(T)).TryPop(out var spare) ? (T)spare : new T { URLPath = path };
        effect.Ini(effect.EffectObj ?? GameUtils.CreateFx(path, EffectGameParent));
        ListEffect.Add(effect);
        return effect;
    }

    /// <returns>Null for an id that has no template.</returns>
    public T? CreteEffect<T>(int id) where T : Effect, new() =>
        FXConfigMgr.m_ins.Dic_Datas.TryGetValue(id, out var row) ? CreteEffect<T>(row.Effect) : null;

    /// <summary>Plays on the node at a path under the object, or else on the object itself.</summary>
    public Effect? PlayEffect(int id, Node obj, string port, float sustain, int delay)
    {
        var effect = CreteEffect<Effect>(id);
        effect?.Play(UIUtils.FindFunc(obj, port) ?? obj, sustain, delay);
        return effect;
    }

    public Effect? PlayEffect(int id, Vector3 pos, float sustain, int delay)
    {
        var effect = CreteEffect<Effect>(id);
        effect?.Play(pos, sustain, delay);
        return effect;
    }

    public void PlayEffect(string path, Node port, float sustain, int delay) => CreteEffect<Effect>(path).Play(port, sustain, delay);

    public void PlayEffect(string path, Vector3 pos, float sustain, int delay) => CreteEffect<Effect>(path).Play(pos, sustain, delay);

    public void BlindEffect(int id, Vector3 pos, BulletEntity entity, float sustain, int delay)
    {
        var effect = CreteEffect<ButtleEffect>(id);
        effect?.Blind(entity);
        effect?.Play(pos, sustain, delay);
    }

    public void DestroyEffect(Effect? effect)
    {
        if (effect is not null && ListEffect.Remove(effect))
            ReturnEffect(effect);
    }

    void ReturnEffect(Effect effect)
    {
        if (effect.EffectObj is not { } node)
            return;
        effect.InActive();
        if (node.Parent != EffectGameParent)
            node.SetParent(EffectGameParent);
        Spares(effect.URLPath, effect.GetType()).Push(effect);
    }

    Stack<Effect> Spares(string path, Type type) => DicPoolEffect.GetValueOrDefault((path, type)) ?? (DicPoolEffect[(path, type)] = []);
}
