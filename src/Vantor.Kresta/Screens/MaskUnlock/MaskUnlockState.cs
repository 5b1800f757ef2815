/*
 * Holds the offer passed in as MaskUnlockData while the dialog is open, shows its text, price and
 * icon, and on confirmation runs the offer's Action and closes. Return closes without running it.
 */
namespace Vantor.Kresta;

/// <summary>Asks before a storehouse or a team slot is unlocked.</summary>
public sealed class MaskUnlockState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.MaskUnlockState)
{
    MaskUnlockData? maskUnlockData;

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        var offer = maskUnlockData = (MaskUnlockData)data!;
        new MaskUnlockUIControllerLogic(this).SetDataUI(offer.Content, offer.Cost, GameResManager.getInstance.GetResIcon(offer.CostID));
    }

    public override void OnUnload()
    {
        base.OnUnload();
        maskUnlockData = null;
    }

    public override void OnAction(GameAction action, object? data)
    {
        switch (action)
        {
            case GameAction.UnLockMask: OnUnLockMaskBtnClick(); break;
            case GameAction.Return:
                Close();
                BGMSoundType.Click.Play();
                break;
        }
    }

    void OnUnLockMaskBtnClick()
    {
        // Invoked before Close, while the offer is still held, as OnUnload sets it to null.
        // Without an Action the dialog just closes.
        maskUnlockData!.Action?.Invoke();
        Close();
    }
}
