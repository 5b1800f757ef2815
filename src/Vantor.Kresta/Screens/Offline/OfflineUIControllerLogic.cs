/*
 * Writes the welcome-back popup: IniBindUI sets the fixed labels and the two buttons, whose
 * actions OfflineState handles, and the setters add the amount and the minutes.
 */
namespace Vantor.Kresta;

public sealed class OfflineUIControllerLogic(OfflineState state) : UIControllerLogic(state)
{
    /// <summary>
    /// Shows the single amount; choosing the double income doesn't change this text.
    /// </summary>
    public void SetCoin(int value) => Parent.BindText("frame/txtCoin", $"{value}");

    public void SetOfflineTime(int minutes) => Parent.BindText("frame/txtOfflineTime", $"离线收益时间:{minutes}分钟");

    protected override void IniBindUI()
    {
        Parent.BindText("frame/txtTitle", "欢迎回来");
        Parent.BindText("frame/txtCoinTitle", "离线期间收益");
        Parent.BindButton("frame/btnConfirm", GameAction.Confirm);
        Parent.BindText("frame/txtConfirm", "确定");
        Parent.BindButton("frame/btnDouble", GameAction.DoubleIncome);
        Parent.BindText("frame/txtDouble", "收益x2");
    }
}
