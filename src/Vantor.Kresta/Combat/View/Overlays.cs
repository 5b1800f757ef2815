namespace Vantor.Kresta;

/// <summary>A piece of UI that stands over a place on the battlefield.</summary>
sealed class Overlay(Node obj)
{
    public Node Obj => obj;
    public Text Text { get; } = obj.Get<Text>()!;
    public Slider? Slider { get; } = obj.GetBelow<Slider>().FirstOrDefault();

    public void ShowAt(Vector3 world)
    {
        obj.IsActive = true;
        obj.LocalPosition = ((UiRect)obj.Parent!).ScreenToLocal(GamePlayUtils.GetScreenPos(world)).WithZ(ConstData.ShiftZ);
    }
}

/// <summary>Overlays of one kind, by the instance ids of their objects.</summary>
sealed class Overlays
{
    readonly Dictionary<int, Overlay> byId = [];

    public IEnumerable<int> Ids => byId.Keys;

    public Overlay? Find(int id) => byId.GetValueOrDefault(id);

    /// <returns>Null when there is nowhere to put a new one.</returns>
    public Overlay? Create(int id, string template, Node? parent)
    {
        if (byId.TryGetValue(id, out var overlay) || parent is null)
            return overlay;
        var node = GameUtils.CreateGameObj(template, parent, sc: true);
        node.IsActive = false;
        return byId[id] = new(node);
    }

    /// <summary>Files an overlay under another id.</summary>
    public Overlay? Move(int from, int to)
    {
        if (from == to)
            return null;
        if (byId.Remove(from, out var overlay))
            return byId[to] = overlay;
        Log.Error("err");
        return null;
    }

    public void Remove(int id)
    {
        if (byId.Remove(id, out var overlay))
            overlay.Obj.Destroy();
    }

    public void Clear()
    {
        foreach (var overlay in byId.Values)
            overlay.Obj.Destroy();
        byId.Clear();
    }
}
