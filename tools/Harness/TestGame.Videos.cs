namespace Vantor.Kresta.Harness;

public sealed partial class TestGame
{
    /// <summary>Sits through the video that is playing, and closes it.</summary>
    public void WatchVideo()
    {
        WaitUntil(() => IsShown("btnCloseVideo"), seconds: 6);
        Click("btnCloseVideo");
    }

    public void SkipVideo() => Click("btnSkipVideo");
}
