namespace Vantor.Kresta;

/// <summary>
/// How a visual effect is played. Fx is an id, held to the row that it names.
/// </summary>
[IdsFrom(1)]
public sealed record FXPlayConfig : TableRow
{
    [Names<FXConfig>] public int Fx;
    public string Port = ""; // the owner's node that carries it
    [Bound(Least = 0, Most = TableBounds.Seconds)] public float Sustain;
    [Bound(Least = 0, Most = 60)] public int Delay;
    [Bound(Least = 0, Most = 1, Why = "0 plays it on its owner, 1 at a position, and any other value nowhere")]
    public int BindingTarget;
}

public sealed record FXPlayConfigs(List<FXPlayConfig> FXPlayConfig) : TableFile<FXPlayConfig>(FXPlayConfig);

public sealed class FXPlayConfigMgr : Table<FXPlayConfigMgr, FXPlayConfig>;
