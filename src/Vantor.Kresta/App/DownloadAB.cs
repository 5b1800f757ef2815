/*
 * Loads the manifest's bundles before play, driven by both callbacks and polling. IniManifet asks
 * for the manifest, and DownloadAllAB then shows the bar and sets loadStart. From there Update,
 * called by Main while DownFinsh is false, requests the next bundle, and Downloadab moves the bar.
 */
using System.Collections;

namespace Vantor.Kresta;

/// <summary>An optional start-up stage that loads every bundle of the manifest, one at a time, behind a progress bar.</summary>
public sealed class DownloadAB
{
    readonly List<string> DowningList = [];
    Slider Loading = null!;
    bool loadStart;
    int ABSCount;
    int ABLoadIndex;

    public void IniManifet()
    {
        DowningList.Clear();
        loadStart = false;
        Stage.Assets.InitializeAsync(DownloadAllAB);
        Loading = UIUtils.FindFunc<Slider>(Main.Instance.SceneControllerManager.Parent, "Loading");
    }

    public void Update()
    {
        if (!loadStart)
            return;
        // The scan restarts at each call and stops at the first asset not yet loaded. DowningList
        // keeps that asset until a later scan finds it loaded, so a load under way is not
        // requested twice.
        foreach (var (asset, bundle) in Stage.Assets.Manifest.Assets)
        {
            if (Stage.Assets.IsLoaded(asset) || Stage.Assets.IsBundleLoaded(bundle))
            {
                DowningList.Remove(asset);
                continue;
            }
            if (DowningList.Count == 0)
            {
                DowningList.Add(asset);
                LoadBoundleAB(bundle);
            }
            return;
        }
        // Reached only when the scan finds nothing left to load; Main then stops calling Update
        // and goes on with its own start.
        Main.DownFinsh = true;
        Main.IniAssetsSearchPath();
        Loading.Node.IsActive = false;
    }

    public void LoadBoundleAB(string bundleName) => Stage.Assets.LoadBundleAsync(bundleName, Downloadab);

    public AssetRequest LoadAsyncAB(string assetName) => assetName.Contains("spriteatlas")
        ? Stage.Assets.LoadAsync<SpriteAtlas>(assetName, Downloadab)
        : Stage.Assets.LoadAsync<Template>(assetName, Downloadab);

    public IEnumerator LoadAB(string assetName)
    {
        yield return LoadAsyncAB(assetName);
        yield return null;
    }

    static bool Failed(AssetRequest request)
    {
        if (request.Error is not null)
            StartFailure.Report(request.File, request.Error);
        return request.Error is not null;
    }

    void DownloadAllAB(AssetRequest request)
    {
        // After a failure loadStart stays false, so Update does nothing.
        if (Failed(request))
            return;
        // Bundles and not their assets are counted, since each load brings a whole one and the bar must reach its end.
        (ABSCount, ABLoadIndex) = (Stage.Assets.Manifest.Assets.Values.Distinct().Count(), 0);
        Loading.Value = 0;
        Loading.Node.IsActive = loadStart = true;
    }

    void Downloadab(AssetRequest request)
    {
        // With four bundles each success adds 0.25; a failed load does not move the bar.
        if (!Failed(request))
            Loading.Value = (float)++ABLoadIndex / Math.Max(ABSCount, 1);
    }
}
