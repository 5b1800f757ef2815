/*
 * Checks which sounds the headless host was asked to play, and the volumes of the two voices, as
 * the player's switches change. The switches cross over: BGState governs BGMAudio, which plays
 * clicks, and BGMState governs BGAudio, which plays tunes. A switch at 1 silences its voice and at
 * 0 lets it sound.
 */
namespace Vantor.Kresta.Tests;

public class SoundTests
{
    [Fact]
    public void A_tune_starts_once_and_each_switch_silences_its_own_voice()
    {
        using var world = BareWorld.WithTables();
        var (sound, switches) = Started();
        // Started has already done this once; a repeat must not make any sound play twice.
        sound.InitData();

        BGSoundType.Town.Play();
        BGSoundType.Town.Play();
        BGMSoundType.Click.Play();
        // This number adds nothing to the list of sounds played.
        GameEventID.G_PlayBGM.Send(42);
        Assert.Equal((true, false), (sound.BGAudio.Loop, sound.BGMAudio.Loop));

        switches.BGState = 1;
        GameEventID.G_UpdateSoundState.Send(SoundType.BG);
        // The click is silenced and leaves no entry, while the tune after it still starts.
        BGMSoundType.Click.Play();
        BGSoundType.Battlefield.Play();
        Assert.Equal((1, 0), (sound.BGAudio.Volume, sound.BGMAudio.Volume));

        (switches.BGState, switches.BGMState) = (0, 1);
        GameEventID.G_UpdateSoundState.Send(SoundType.BG);
        BGSoundType.Town.Play();
        Assert.Equal((0, 1), (sound.BGAudio.Volume, sound.BGMAudio.Volume));
        Assert.Equal(["town", "click", "battlefield"], world.Host.Sounds);
    }

    [Fact]
    public void Music_switched_on_starts_the_tune_last_asked_for()
    {
        using var world = BareWorld.WithTables();
        var (sound, switches) = Started();
        BGSoundType.Town.Play();

        switches.BGMState = 1;
        GameEventID.G_UpdateSoundState.Send(SoundType.BGM);
        // Asked for while music is off, so it is only remembered, and starts when the switch goes
        // back to 0. Turning music off and on once more does not start it again, so the list holds
        // it once.
        BGSoundType.Battlefield.Play();
        switches.BGMState = 0;
        GameEventID.G_UpdateSoundState.Send(SoundType.BGM);
        switches.BGMState = 1;
        GameEventID.G_UpdateSoundState.Send(SoundType.BGM);
        switches.BGMState = 0;
        GameEventID.G_UpdateSoundState.Send(SoundType.BGM);

        Assert.Equal(["town", "battlefield"], world.Host.Sounds);
        Assert.Equal(1, sound.BGAudio.Volume);
    }

    /// <summary>The sound manager with its clips, and the player's switches.</summary>
    static (SoundManager, SoundData) Started()
    {
        Stage.Assets.AddSearchPath("Assets/Prefab/AudioClip");
        SoundManager.getInstance.InitData();
        return (SoundManager.getInstance, UserDataManager.getInstance.userGameData.SoundData);
    }
}
