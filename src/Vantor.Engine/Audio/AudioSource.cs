namespace Vantor.Engine;

/// <summary>A WAV file of the data folder.</summary>
public sealed record AudioClip(string File);

/// <summary>Plays one clip at a time.</summary>
public sealed class AudioSource : Component
{
    readonly IVoice voice = World.Current.Host.Audio.CreateVoice();

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => voice.Volume;
        set => voice.Volume = value;
    }

    public void Play()
    {
        if (Clip is not null && IsLive)
            voice.Play(Clip.File, Loop);
    }

    protected override void OnDisable() => voice.Stop();
}

/// <summary>Marks where the scene is heard from. No sound is placed in space, so all are heard alike.</summary>
public sealed class AudioListener : Component;
