/*
 * Binds the panel's labels and buttons once in IniBindUI; the update methods then only write a
 * level, two costs and two success rates into the labels kept from that binding. None of them may
 * run earlier, since the label fields are null until then.
 */
namespace Vantor.Kresta;

/// <summary>The panel on which all towers are strengthened for gold or diamonds. No screen opens it.</summary>
public sealed class AlchemyUIControllerLogic(KRGameStateManager manager, UiRect parent) : UIControllerLogic(manager, parent)
{
    Text txtLevel = null!;
    (Text Cost, Text Probability) gold, diamond;

    public void UpdateLevelUI(int level) => txtLevel.Value = level == 0 ? "0" : $"+{level}";

    public void UpdateCostUI(int goldCost, int diamondCost) => (gold.Cost.Value, diamond.Cost.Value) = ($"{goldCost}", $"{diamondCost}");

    public void UpdateProbabilityTxt(float goldPercent, float diamondPercent) =>
        (gold.Probability.Value, diamond.Probability.Value) = ($"成功率{goldPercent}%", $"成功率{diamondPercent}%");

    protected override void IniBindUI()
    {
        Parent.BindButton("frame/btnClose", GameAction.Return);
        Parent.BindText("frame/txtTitle", "炼金工坊");
        Parent.BindText("frame/txtAllTower", "所有塔属性强化");
        txtLevel = Parent.Bind<Text>("frame/txtLevel");
        (gold, diamond) = (BindIntensify(GameResType.Gold), BindIntensify(GameResType.Diamond));
    }

    (Text Cost, Text Probability) BindIntensify(GameResType currency)
    {
        // The currency's name builds the node names, so Gold looks for frame/btnGoldIntensify with
        // txtGoldCost and txtGoldProbability under it. Renaming the enum member would break the
        // lookup.
        var button = Parent.BindButton($"frame/btn{currency}Intensify", GameAction.Intensify, currency).Node;
        return (button.Bind<Text>($"txt{currency}Cost"), button.Bind<Text>($"txt{currency}Probability"));
    }
}
