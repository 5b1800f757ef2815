namespace Vantor.Kresta;

/// <summary>The template of a visual effect. Text is read by nothing.</summary>
[IdsFrom(1)]
public sealed record FXConfig : TableRow
{
    [Template(TemplateKinds.Effects)] public string Effect = "";
    public string Text = "";
}

public sealed record FXConfigs(List<FXConfig> FXConfig) : TableFile<FXConfig>(FXConfig);

public sealed class FXConfigMgr : Table<FXConfigMgr, FXConfig>;
