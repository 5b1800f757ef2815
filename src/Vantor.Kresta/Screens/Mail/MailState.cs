/*
 * Ties the mailbox's close button to Return, which NoticeState answers by closing; the controller
 * is built just for that binding, so the state keeps no reference to it.
 */
namespace Vantor.Kresta;

/// <summary>The mailbox, which is always empty.</summary>
public sealed class MailState(KRGameStateManager manager) : NoticeState(manager, StatesData.GameStates.MailState)
{
    public override void OnLoad(BaseGameState? previousState, object? data) => _ = new MailUIControllerLogic(this);
}

public sealed class MailUIControllerLogic(MailState state) : UIControllerLogic(state)
{
    protected override void IniBindUI() => Parent.BindButton("frame/btnClose", GameAction.Return);
}

public sealed class MailData(object? data = null) : ScreenData(nameof(SetData), data);
