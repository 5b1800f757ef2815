/*
 * Plays the film template by giving a new instance a HouseVideoPlayer, which reports to the
 * attached playback listener. The other listeners are ignored.
 */
using System.Collections.ObjectModel;

namespace Vantor.Kresta;

/// <summary>One showing of the game's own video. It offers no repeat and no download.</summary>
public sealed class HouseVideo(Template film) : IRewardedVideo
{
    public const string TemplateName = "HouseVideo.prefab";

    IPlaybackListener? listener;
    HouseVideoPlayer? player;

    public IReadOnlyDictionary<string, object> MediaExtra => ReadOnlyDictionary<string, object>.Empty;

    public void Attach(IPlaybackListener listener, bool onMainThread) => this.listener = listener;

    public void AttachForRepeats(IPlaybackListener listener, bool onMainThread) { }

    public void Attach(IDownloadListener listener, bool onMainThread) { }

    public void Attach(IPlayAgainController controller, bool onMainThread) { }

    /// <summary>
    /// Attach the listener first, since the player takes it here. A second call does nothing, even
    /// after Dispose, because player stays set.
    /// </summary>
    public void Show() => player ??= film.Instantiate(null).Add(new HouseVideoPlayer(listener));

    public void Dispose() => player?.Remove();
}
