namespace Vantor.Kresta;

/// <summary>Holds the guides' progress for code that has no screen.</summary>
public sealed class GuideManager : SingletonX<GuideManager>
{
    public NoviceGuideData? guideData { get; private set; }

    public void InitData() => guideData = UserDataManager.getInstance.GetNoviceGuideData();

    public override void Dispose() { }
}

/// <summary>A wrapper for data on its way to the guide screen.</summary>
public sealed class GuideData(object? data = null) : ScreenData(nameof(GuideData), data);
