/*
 * Plays tunes and effects in answer to events, each on its own audio source. InitData reads the
 * settings and the sound rows, builds the sources on a persistent node and then subscribes the
 * handlers. Muting sets a source's volume to 0, and the wanted tune is remembered so that it can
 * start when the music is switched on again.
 */
namespace Vantor.Kresta;

/// <summary>One voice for the music and one for effects, driven by events alone.</summary>
public sealed class SoundManager : SingletonX<SoundManager>
{
    public const string SoundObjStr = "SoundObj";
    public const string BGSoundStr = "BGSound";
    public const string BGMSoundStr = "BGMSound";

    readonly Subscriptions subscriptions = new();
    readonly Dictionary<int, AudioClip> DicClip = [];
    Dictionary<int, SoundConfig> dicSound = null!;
    SoundData SoundData = null!;
    /// <summary>
    /// The tune last given to BGAudio. It begins as 0, which is no member of BGSoundType, so the
    /// first tune counts as new.
    /// </summary>
    BGSoundType bgSound;

    /// <summary>The tune of the view that is shown, also while the music is off.</summary>
    BGSoundType wantedTune;

    bool isInit;

    /// <summary>The music's voice.</summary>
    public AudioSource BGAudio { get; private set; } = null!;

    /// <summary>The effects' voice.</summary>
    public AudioSource BGMAudio { get; private set; } = null!;

    /// <summary>
    /// The names cross: BGMState mutes BGAudio, the music, and BGState mutes BGMAudio, the effects.
    /// A value of 1 means muted.
    /// </summary>
    bool IsMusicMuted => SoundData.BGMState == 1;
    bool AreEffectsMuted => SoundData.BGState == 1;

    public void InitData()
    {
        // A second call would build a second node and subscribe each handler twice.
        if (isInit)
            return;
        isInit = true;
        SoundData = UserDataManager.getInstance.userGameData.SoundData;
        dicSound = SoundConfigMgr.m_ins.Dic_Datas;
        var soundObj = new Node(SoundObjStr) { IsPersistent = true };
        soundObj.Add<AudioListener>();
        BGAudio = GetAudio(soundObj, BGSoundStr);
        BGMAudio = GetAudio(soundObj, BGMSoundStr);
        // Comes last, since the handlers use the settings, rows and sources set above.
        RegisterEvent();
    }

    public void RegisterEvent() => subscriptions
        .On<int>(GameEventID.G_PlayBGM, PlayBGM)
        .On<BGSoundType>(GameEventID.G_PlayGameBG, PlayGameBG)
        .On<SoundType>(GameEventID.G_UpdateSoundState, UpdateSoundState);

    public void UnRegisterEvent() => subscriptions.Clear();

    public override void Dispose() => UnRegisterEvent();

    public AudioClip? GetAudioClip(int id)
    {
        // For an id with neither a cached clip nor a row, clip is null here.
        if (DicClip.TryGetValue(id, out var clip) || !dicSound.TryGetValue(id, out var row))
            return clip;
        // Only a successful load is cached, so a failed one is tried again at the next request.
        return Stage.Assets.Load<AudioClip>(row.SoundName) is { } loaded ? DicClip[id] = loaded : null;
    }

    static AudioSource GetAudio(Node parent, string name) => new Node(name, parent).Add(new AudioSource { Volume = 1 });

    void PlayGameBG(BGSoundType tune)
    {
        wantedTune = tune;
        if (IsMusicMuted)
            BGAudio.Volume = 0;
        else
            PlayWantedTune();
    }

    /// <summary>A tune that is playing already goes on.</summary>
    void PlayWantedTune()
    {
        if (wantedTune == bgSound)
            return;
        bgSound = wantedTune;
        Play(BGAudio, (int)bgSound);
    }

    void PlayBGM(int id)
    {
        if (AreEffectsMuted)
            BGMAudio.Volume = 0;
        else
            Play(BGMAudio, id);
    }

    void UpdateSoundState(SoundType changed)
    {
        // The mute flags are read now, so SoundData must be changed before the event is sent.
        var (source, isMuted) = changed == SoundType.BGM ? (BGAudio, IsMusicMuted) : (BGMAudio, AreEffectsMuted);
        source.Volume = isMuted ? 0 : 1;
        // If Battlefield was asked for while Town was muted, bgSound is still 1000 and wantedTune
        // 1001, so Battlefield starts here.
        if (changed == SoundType.BGM && !isMuted)
            PlayWantedTune();
    }

    void Play(AudioSource source, int id)
    {
        source.Clip = GetAudioClip(id);
        if (source.Clip is null)
            return;
        // A clip is only ever found through its row, so this lookup succeeds.
        source.Loop = dicSound[id].Loop == 1;
        source.Play();
    }
}
