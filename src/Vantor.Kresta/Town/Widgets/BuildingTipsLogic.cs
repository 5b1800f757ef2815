/*
 * Answers U_BuildingTips by showing or hiding one shared tip, which it fills, places at the target
 * point and sizes to its text. A background that would cross the stage's side margins is pushed
 * inwards. The tip starts hidden and is hidden again when a move begins.
 */
namespace Vantor.Kresta;

/// <param name="TargetPos">A point of the home canvas.</param>
public readonly record struct BuildingTipsData(BuildingType BuildingType, bool IsShow, Vector2 TargetPos);

/// <summary>A line of explanation above the producing building that was clicked last.</summary>
public sealed class BuildingTipsLogic
{
    const float TipsBGWidth = 100, Padding = 50;

    readonly Subscriptions subscriptions = new();
    readonly UiRect rectParent, rectTipsBG;
    readonly CanvasGroup cgParent;
    readonly Text txtTips;

    public BuildingTipsLogic(UiRect parent)
    {
        (rectParent, rectTipsBG) = (parent, parent.Bind<UiRect>("imgTipsBG"));
        txtTips = parent.Bind<Text>("txtTips");
        cgParent = parent.Get<CanvasGroup>()!;
        SetCGParentState(0);
        subscriptions.On<BuildingTipsData>(GameEventID.U_BuildingTips, BuildingTips).On<bool>(GameEventID.U_InMove, InMove);
    }

    public void Dispose() => subscriptions.Clear();

    public void SetCGParentState(float alpha) => cgParent.Alpha = alpha;

    public void SetTips(string text) => txtTips.Value = text;

    static string TextOf(BuildingType type) => type switch
    {
        BuildingType.Market => "定期可以收取居民交易费",
        BuildingType.Rock => "采石场是所有升级的必要材料",
        BuildingType.LumberYard => "伐木场是所有升级的必要材料",
        BuildingType.StorageRock_1 or BuildingType.StorageRock_2 or BuildingType.StorageWood_1 or BuildingType.StorageWood_2 =>
            "时间的累积的越久储存越多",
        _ => "",
    };

    void BuildingTips(BuildingTipsData data)
    {
        SetCGParentState(data.IsShow ? 1 : 0);
        if (!data.IsShow)
            return;
        SetTips(TextOf(data.BuildingType));
        rectParent.AnchoredPosition = data.TargetPos;
        // Counts each character as a full FontSize wide, which suits Chinese text, with a floor
        // for short or empty text: 11 characters at size 20 give 220 + 50 = 270, and none give
        // 150.
        var width = Math.Max(txtTips.Value.Length * txtTips.FontSize, TipsBGWidth) + Padding;
        txtTips.Rect.Size = rectTipsBG.Size = rectTipsBG.Size with { X = width };

        // The storehouses and the yards stand too near the edges for a tip that is centred over them.
        var reach = (Stage.Width - width) / 2 - UIUtils.ScreenMargin;
        // The parent already stands at the target, so only the difference is set: with a reach of
        // 400, a target at 450 gives -50 and one at 300 gives 0. Math.Clamp throws if reach is
        // negative, so the width and both margins must fit within the stage.
        rectTipsBG.AnchoredPosition = new(Math.Clamp(data.TargetPos.X, -reach, reach) - data.TargetPos.X, 0);
    }

    void InMove(bool isMoving)
    {
        // The end of a move leaves the tip as it is, hidden until it is asked for again.
        if (isMoving)
            SetCGParentState(0);
    }
}
