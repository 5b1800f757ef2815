namespace Vantor.Kresta;

/// <summary>An advertising platform with one video, the game's own. It collects nothing and uses no network.</summary>
public sealed class HouseAds : IAdPlatform, IAdLoader
{
    public void Initialize(Action<bool, string> done, AdPrivacy privacy) => done(true, "本地播放器");

    public IAdLoader CreateLoader() => this;

    public void RequestPermissions() { }

    public void Load(AdRequest request, IAdLoadListener listener, bool onMainThread)
    {
        if (Stage.Assets.Load<Template>(HouseVideo.TemplateName) is { } film)
            listener.Loaded(new HouseVideo(film));
        else
            listener.Failed(code: -1, $"There is no template '{HouseVideo.TemplateName}'.");
    }
}
