using System.Collections;

namespace Vantor.Kresta.Bench;

/// <summary>Enters the town and makes progress in every frame: a count, kept in the player's id, by which saves are told apart.</summary>
sealed class SaveProbe : Probe
{
    public const string Loaded = "Loaded", Towers = "Towers", Saved = "Saved";

    bool hasLostFocus;

    protected override void OnFocus(bool focused) => hasLostFocus |= !focused;

    protected override IEnumerator Play()
    {
        var player = UserDataManager.getInstance.BaseUserInfo;
        var progress = int.Parse(player.UserID);
        Tell(Loaded, progress);
        yield return Click("btnGoGame");
        hasLostFocus = false;
        Tell(Towers, OperateBuildingManager.getInstance.MapTowerInf.Count);
        for (; ; hasLostFocus = false)
        {
            player.UserID = $"{++progress}";
            yield return null;
            if (hasLostFocus)
                Tell(Saved, progress);
        }
    }
}
