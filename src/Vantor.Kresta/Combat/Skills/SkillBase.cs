namespace Vantor.Kresta;

public class SkillBase : BaseCompent
{
    public SkillResult SkillResult { get; } = new();

    public override void OnIni() => SkillResult.Clear();

    /// <summary>Applies one effect row to one target.</summary>
    public virtual bool Effect(CommonObj target, int effectid, bool isNormal) => false;
}
