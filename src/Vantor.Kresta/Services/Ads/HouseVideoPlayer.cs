namespace Vantor.Kresta;

/// <summary>The controls over the film: a countdown and a skip button while it runs, a close button once it has ended.</summary>
sealed class HouseVideoPlayer(IPlaybackListener? listener) : Script
{
    Animator film = null!;
    Slider progress = null!;
    Text countdown = null!;
    int secondsLeft;
    bool hasEnded;

    /// <summary>It goes only after the frame, or the game would see the release of the click that closed it.</summary>
    public void Remove()
    {
        Node.IsActive = false;
        Node.DestroyAfterFrame();
    }

    protected override void OnCreate()
    {
        film = Node.Bind<Animator>("Film");
        progress = Node.Bind<Slider>("Progress");
        countdown = Node.Bind<Text>("txtCountdown");
        Node.Bind<Button>("btnSkipVideo").Clicked += Close;
        Node.Bind<Button>("btnCloseVideo").Clicked += Close;

        // The cast are the battle's own monsters, and its towers must not find them.
        foreach (var collider in Node.GetBelow<BoxCollider>())
            collider.IsEnabled = false;
        Stage.Input.IsHeldBack = true;
        listener?.Shown();
    }

    protected override void OnUpdate()
    {
        if (hasEnded)
            return;
        progress.Value = film.Time / film.ClipLength;
        var left = (int)MathF.Ceiling(film.ClipLength - film.Time);
        if (left != secondsLeft)
            countdown.Value = $"{secondsLeft = left} 秒后获得奖励";
        if (!film.IsPlaying)
            End();
    }

    protected override void OnDestroy() =>
        Stage.Input.IsHeldBack = Stage.Scene.Roots.Any(root => root.Get<HouseVideoPlayer>() is { IsLive: true });

    void End()
    {
        hasEnded = true;
        Node.Bind<Node>("Playing").IsActive = false;
        Node.Bind<Node>("Ended").IsActive = true;
        listener?.Completed();
    }

    void Close()
    {
        Remove();
        if (!hasEnded)
            listener?.Skipped();
        listener?.Closed();
    }
}
