namespace Vantor.Kresta;

/// <summary>How a visual effect is played.</summary>
public sealed record FXPlayConfig : TableRow
{
    [Names<FXConfig>] public int Fx;
    public string Port = ""; // the owner's node that carries it
    public float Sustain;
    public int Delay;
    public int BindingTarget; // 0 on its owner, 1 at a position
}

public sealed record FXPlayConfigs(List<FXPlayConfig> FXPlayConfig) : TableFile<FXPlayConfig>(FXPlayConfig);

public sealed class FXPlayConfigMgr : Table<FXPlayConfigMgr, FXPlayConfig>;
