/*
 * Fills the upgrade notice for UpgradeState, which sets title and picture, while IniBindUI ties
 * the close button to GameAction.Return.
 */
namespace Vantor.Kresta;

public sealed class UpgradeUIControllerLogic(UpgradeState state) : UIControllerLogic(state)
{
    public void SetTitle(string title) => Parent.BindText("frame/txtTitle", title);

    public void SetPicture(Sprite? building) => Parent.Bind<Image>("frame/imgBuilding").Sprite = building;

    protected override void IniBindUI()
    {
        Parent.BindButton("btnClose", GameAction.Return);
        Parent.BindText("txtNext", "点击继续");
    }
}
