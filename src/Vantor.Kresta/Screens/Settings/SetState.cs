/*
 * Handles the settings screen: OnAction plays the click for the listed buttons and then carries
 * out the action, through the controller for the panels or on the player's data. The sound
 * switches, the name and the save work on the shared UserDataManager, and the controller is told
 * to redraw after a change. Quitting saves, logs out and goes to the log-on screen.
 */
namespace Vantor.Kresta;

/// <summary>The settings: the player's name, the sound switches, the agreements and the way back to the log-on screen.</summary>
public sealed class SetState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.SetState)
{
    SetUIControllerLogic controller = null!;

    static UserDataManager Player => UserDataManager.getInstance;
    static SoundData Sound => Player.userGameData.SoundData;

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        controller = new(this);
        controller.UpdateSoundStateIcon(Sound);
        SetName();
    }

    public override void OnAction(GameAction action, object? data)
    {
        // BgSound and SoundEffect are left out of this list because Toggle plays their click
        // itself.
        if (action is GameAction.Return or GameAction.Contact or GameAction.Agreement or GameAction.Quit or GameAction.ClosePopup
            or GameAction.CloseAgreement or GameAction.License or GameAction.Copy or GameAction.Random)
        {
            BGMSoundType.Click.Play();
        }
        switch (action)
        {
            case GameAction.Return: Close(); break;
            case GameAction.BgSound: Toggle(ref Sound.BGMState, SoundType.BGM); break;
            // BGState is the switch of the sound effects, BGMState that of the music.
            case GameAction.SoundEffect: Toggle(ref Sound.BGState, SoundType.BG); break;
            case GameAction.Contact: controller.SetPopupPanelState(true); break;
            case GameAction.ClosePopup: controller.SetPopupPanelState(false); break;
            case GameAction.License: controller.OpenAgreementlType(MultilingualConfig.Licence); break;
            case GameAction.Agreement: controller.OpenAgreementlType(MultilingualConfig.Privacy); break;
            case GameAction.CloseAgreement: controller.SetAgreementlState(false); break;
            case GameAction.Copy: OnCopyBtnClick(); break;
            case GameAction.Random: OnRandomBtnClick(); break;
            case GameAction.Quit: OnQuitBtnClick(); break;
        }
    }

    static void OnCopyBtnClick()
    {
        Stage.Shell.Clipboard = Player.GetUserID();
        GameEvents.Tip("ID已复制");
    }

    void SetName() => controller.SetName(RandomNameConfigMgr.m_ins.Dic_Datas[Player.BaseUserInfo.UserNameID].Name);

    /// <summary>
    /// The ref lets one method flip either field in place in the player's SoundData: 0 means on and
    /// becomes 1, and any other value becomes 0. The icons are redrawn and the event is sent after
    /// the flip, so that both work from the new state.
    /// </summary>
    void Toggle(ref int muted, SoundType type)
    {
        muted = muted == 0 ? 1 : 0;
        controller.UpdateSoundStateIcon(Sound);
        GameEventID.G_UpdateSoundState.Send(type);
        // After the change, so that switching the effects off is already silent.
        BGMSoundType.Click.Play();
    }

    void OnRandomBtnClick()
    {
        // SetName reads UserNameID afresh, so it has to follow the draw of a new name.
        Player.RandomUserName();
        SetName();
    }

    void OnQuitBtnClick()
    {
        // Now, while the town and the battlefield still stand and can add their part to the save.
        Player.Offline();
        Player.SaveData();
        GameStoreManager.getInstance.Platform.LogOut();
        ChangeState(GameStateManager.LogOnState);
    }
}

public sealed class SetData(object? data = null) : ScreenData(nameof(SetData), data);
