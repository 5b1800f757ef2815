/*
 * Shows what BattleLogic passes on from the boss events; the panel as a whole and its hit point
 * bar are switched separately.
 */
namespace Vantor.Kresta;

/// <summary>The boss's portrait, defences and hit points, above the field.</summary>
public sealed class BossInfLogic
{
    readonly Node Parent;
    readonly Image BossIcon;
    readonly Text BossPDef, BossMDef;
    readonly Slider Slider;

    public BossInfLogic(Node parent)
    {
        Parent = parent.Bind<Node>("BossInf");
        BossIcon = Parent.Bind<Image>("Icon");
        BossPDef = Parent.Bind<Text>("Message/PDef");
        BossMDef = Parent.Bind<Text>("Message/MDef");
        Slider = Parent.Bind<Slider>("HP");
        Active(false);
    }

    public void Active(bool f) => Parent.IsActive = f;

    public void SetDefs(float p, float m, int id)
    {
        // The cast drops the fraction, so 12.9 is shown as 12.
        BossPDef.Value = GameUtils.PrettyCurrency((long)p);
        BossMDef.Value = GameUtils.PrettyCurrency((long)m);
        // A boss without a sprite of its own keeps the icon shown before.
        BossIcon.Sprite = UIUtils.GetSpriteFromHome($"{id}") ?? BossIcon.Sprite;
        Log.Info($"设置BOs:{id},{BossIcon.Sprite?.Name}");
        SetHp(1);
        // This shows only the bar; the panel itself appears through Active.
        ShowHp(true);
    }

    public void ShowHp(bool show) => Slider.Node.IsActive = show;

    public void SetHp(float v) => Slider.Value = v;
}
