namespace Vantor.Kresta;

/// <summary>Short ways to send: <c>GameEventID.U_Town.Send(true)</c>, <c>BGMSoundType.Click.Play()</c>.</summary>
public static class GameEvents
{
    public static void Send(this GameEventID id, object? data = null) => GameEventDispatcher.Inst.dispatchEvent((int)id, data);

    public static void Play(this BGSoundType music) => GameEventID.G_PlayGameBG.Send(music);

    public static void Play(this BGMSoundType effect) => GameEventID.G_PlayBGM.Send(effect);

    public static void Play(this GameSoundConfig effect) => GameEventID.G_PlayBGM.Send(effect);

    /// <summary>Floats a short text over the screen.</summary>
    public static void Tip(string text) => GameEventID.U_BubbleTips.Send(text);

    /// <summary>Says why not, after the error sound.</summary>
    public static void Refuse(string reason)
    {
        BGMSoundType.Error.Play();
        Tip(reason);
    }

    /// <summary>Adds to the wallet, or spends when the amount is negative.</summary>
    public static void ChangeRes(int id, float amount) => GameEventID.G_ResValueChange.Send(new ResValueChange(id, amount));
}
