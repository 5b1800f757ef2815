/*
 * Runs the log-on screen: loading starts the player's data and the sound, shows the start button
 * and puts the agreement panel up unless consent is stored as 1. Button presses arrive in
 * OnAction, which passes them to a handler or tells the controller what to show. The start button
 * leads to the home page, while the store button begins a store login whose result is read in
 * CompleteGameStoreLogin.
 */
namespace Vantor.Kresta;

/// <summary>The first screen: the title, the agreement and the start button.</summary>
public sealed class LogOnState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.LogOn)
{
    LogOnUIControllerLogic controller = null!;

    public static bool JudgeAgreeServiceAgreement() => UserDataManager.getInstance.BaseUserInfo.AgreeServiceAgreement == 1;

    /// <summary>
    /// The order matters: the controller must exist before the first call on it, and Startup comes
    /// before CheckAgreeServiceAgreement, which reads the consent from the user data.
    /// </summary>
    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        controller = new(this);
        UserDataManager.getInstance.Startup();
        SoundManager.getInstance.InitData();
        BGSoundType.Town.Play();
        controller.SetCGGameStoreState(false);
        CheckAgreeServiceAgreement();
    }

    public override void OnAction(GameAction action, object? data)
    {
        if (action is GameAction.CloseAgreement or GameAction.Agree or GameAction.Disagree or GameAction.LicenseAndAgreement
            or GameAction.PrivacyPolicy)
        {
            BGMSoundType.Click.Play();
        }
        switch (action)
        {
            case GameAction.Return: Close(); break;
            case GameAction.GoGame: OnBtnGoGameClick(); break;
            case GameAction.GameStore: OnBtnGameStoreClick(); break;
            case GameAction.CloseAgreement: controller.SetCGAgreementContentState(false); break;
            case GameAction.Agree: OnAgreeBtnClick(); break;
            case GameAction.Disagree: OnDisagreeBtnClick(); break;
            case GameAction.LicenseAndAgreement: Read(MultilingualConfig.Licence); break;
            case GameAction.PrivacyPolicy: Read(MultilingualConfig.Privacy); break;
            default: base.OnAction(action, data); break;
        }
    }

    static void OnDisagreeBtnClick()
    {
        GameStoreManager.getInstance.Platform.LogOut();
        Stage.Quit();
    }

    void OnBtnGameStoreClick() => GameStoreManager.getInstance.StartLogin(CompleteGameStoreLogin);

    /// <summary>
    /// A result other than LOGIN_SUCCESS keeps the store button up and shows that result after
    /// "CODE:". Success swaps the start button in and, through the null text, hides the tip.
    /// </summary>
    void CompleteGameStoreLogin()
    {
        var result = GameStoreManager.getInstance.ResultType;
        var failed = result != StartUpResultType.LOGIN_SUCCESS;
        controller.SetCGGameStoreState(failed);
        controller.SetTips(failed ? $"CODE:{result}" : null);
    }

    /// <summary>
    /// Called on load and again once consent is stored, so agreeing takes the panel down: a stored
    /// 1 gives show = false.
    /// </summary>
    void CheckAgreeServiceAgreement() => controller.SetCGAgreementState(!JudgeAgreeServiceAgreement());

    void OnBtnGoGameClick()
    {
        AdsManager.getInstance.LoadAds();
        Main.Instance.IsSignin = true;
        ChangeState(GameStateManager.HomePageState);
    }

    void OnAgreeBtnClick()
    {
        UserDataManager.getInstance.SetAgreeServiceAgreement();
        CheckAgreeServiceAgreement();
    }

    void Read(int document)
    {
        controller.SetTxtAgreementContent(MultilingualConfig.Documents[document].CN);
        controller.SetCGAgreementContentState(true);
    }
}

public sealed class LogOnStateData(object? data = null) : ScreenData("HomeStateData", data);
