/*
 * Offers static helpers for creating nodes, converting between screen, interface and world points,
 * turning vectors, and handling costs and tips. The geometry works on its arguments alone. Cost
 * checks read the wallet through GameResManager, while changes to it are sent through
 * GameEventManager. The checks take nothing, so a caller that buys something must also call
 * ResChange.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Vantor.Kresta;

/// <summary>Small services that the battle and the town share.</summary>
public sealed partial class GameUtils : SingletonX<GameUtils>
{
    /// <summary>
    /// The index is the power of 1000, so the order matters and PrettyCurrency stops at the last
    /// entry.
    /// </summary>
    public static readonly ImmutableArray<string> Suffixes = ["", "k", "M", "G"];

    /// <summary>
    /// The first entry is the one that ShowCaution(true) shows, so it must stay in front.
    /// </summary>
    static readonly ImmutableArray<string> Cautions = ["怪物逃脱了", "怪物进村了", "快升级主城", "增加塔防数量", "升级塔防", "调整塔防位置"];

    /// <param name="sc">Whether the scale is reset along with the position and rotation.</param>
    public static Node CreateGameObj(string path, Node? parent, bool sc)
    {
        // The placement is reset relative to the parent. Without sc the template's own scale
        // stays.
        var node = Stage.Assets.Instantiate(path, parent);
        (node.LocalPosition, node.LocalRotation) = (Vector3.Zero, 0);
        if (sc)
            node.LocalScale = Vector2.One;
        return node;
    }

    public static Node CreateGameObjByRes(string path, Node? parent) => CreateGameObj(path, parent, sc: false);

    public static Node CreateFx(string path, Node? parent) => CreateGameObj(path, parent, sc: false);

    /// <summary>Keeps the template's own placement.</summary>
    public static Node CreateUI(string path, Node? parent) => Stage.Assets.Instantiate(path, parent);

    /// <summary>
    /// A null node is passed over.
    /// </summary>
    public static void DestoryGameObj(Node? obj) => obj?.Destroy();

    /// <summary>
    /// The port may lie at any depth below the node, but it must exist, since its position is read
    /// without a null check.
    /// </summary>
    public static Vector3 GetPortPos(string port, Node obj) => UIUtils.FindFuncObj(obj, port).Position;

    public static Vector3 ScreenPointToWorldPoint(Vector2 screenPoint, float planeZ, Camera camera) =>
        camera.ScreenToWorld(screenPoint, planeZ);

    public static Vector2 WorldPointToScreenPoint(Vector3 worldPoint, Camera camera) => camera.WorldToScreen(worldPoint);

    public static Vector2 UIPointToScreenPoint(Vector3 worldPoint, Camera uiCamera) => uiCamera.WorldToScreen(worldPoint);

    /// <summary>
    /// Goes through the rect's own space: from screen to local, then from local to world.
    /// </summary>
    public static Vector3 ScreenPointToUIPoint(UiRect rect, Vector2 screenPoint) => rect.ToWorld(rect.ScreenToLocal(screenPoint).WithZ());

    public static Vector2 ScreenPointToUILocalPoint(UiRect parentRect, Vector2 screenPoint) => parentRect.ScreenToLocal(screenPoint);

    /// <summary>
    /// Subtracts the anchor's reference point in the parent from the local position. Between the
    /// anchors that point is chosen by the pivot: anchors 0 and 1 with pivot 0.5 give 0.5, the
    /// middle of the parent.
    /// </summary>
    public static Vector2 GetAnchoredPositionByLocalPosition(UiRect parentRect, UiRect rect) =>
        rect.LocalPosition.XY() - parentRect.Bounds.At(rect.AnchorMin + (rect.AnchorMax - rect.AnchorMin) * rect.Pivot);

    public static bool Raycast(Vector2 screenPoint) => UIUtils.Raycast(screenPoint);

    /// <summary>Whether the target is at most <paramref name="h"/> ahead and <paramref name="w"/> to either side.</summary>
    public static bool IsInRec(Vector3 position, Vector3 forward, Vector3 right, Vector3 target, float w, float h) =>
        Vector3.Dot(target - position, forward) is > 0 and var ahead && ahead <= h && Math.Abs(Vector3.Dot(target - position, right)) <= w;

    /// <summary>A quarter turn counter-clockwise.</summary>
    public static Vector3 RotateToRight(Vector3 pos) => new(-pos.Y, pos.X, 0);

    /// <param name="angle">Radians.</param>
    public static Vector3 RotateDegree(Vector3 pos, float angle)
    {
        // A positive angle turns counter-clockwise: (1, 0) by half of pi gives about (0, 1). The
        // result's Z is 0, whatever the input's was.
        var (sin, cos) = MathF.SinCos(angle);
        return new(pos.X * cos - pos.Y * sin, pos.Y * cos + pos.X * sin, 0);
    }

    /// <returns>The turned offset from the centre.</returns>
    public static Vector3 RotateAroundResult(Vector3 pos, Vector3 center, Vector3 axis, float angle) =>
        Vector3.Transform(pos - center, Quaternion.CreateFromAxisAngle(axis.Normalized(), float.DegreesToRadians(angle)));

    public static Vector3 NormalizePosition(Vector3 position, float hight) => position with { Z = hight };

    /// <summary>
    /// A running cooldown stops at 0: 0.3 less a step of 0.5 gives 0. A value of 0 or below comes
    /// back unchanged, so -1 stays -1.
    /// </summary>
    public static float CountCD(float dt, float cd) => cd > 0 ? Math.Max(cd - dt, 0) : cd;

    /// <summary>
    /// Level 1 adds nothing. A base of 5 at level 3 gives 10.
    /// </summary>
    public static float CountRate(float baseValue, int lv) => (lv - 1) * baseValue;

    /// <summary>
    /// An empty cost counts as enough, and the first pair that falls short ends the check.
    /// </summary>
    public static bool IsEnoughCost(int[][] cost) => Array.TrueForAll(cost, GameResManager.getInstance.JudgeIsEnoughRes);

    public static bool IsPurchTowerCostEnough(int id) => IsEnoughCost(DefensiveTownerConfigMgr.m_ins.Dic_Datas[id].PurcheasePrice);

    public static bool IsUpgradeTowerCostEnough(int id) => IsEnoughCost(DefensiveTownerConfigMgr.m_ins.Dic_Datas[id].LvCost);

    /// <summary>
    /// The pair is a resource id and an amount. A sign of 1 gives the amount and -1 takes it.
    /// </summary>
    public static void ResChange(int[] config, float sign) => GameEventManager.ResChangeEvent(config[0], config[1] * sign);

    public static void LackResWarning() => GameEvents.Tip("资源不足");

    public static void ErrPos() => GameEvents.Tip("该位置无法放置");

    public static void ErrGuide() => GameEvents.Tip("打完这场，再回去吧");

    /// <summary>Shows the first of the battle's cautions, or any of them.</summary>
    public static void ShowCaution(bool first) => GameEvents.Tip(Cautions[first ? 0 : Stage.Random.Range(0, Cautions.Length)]);

    /// <summary>15300 is "15k". Beyond the last suffix the digits grow.</summary>
    public static string PrettyCurrency(long cash)
    {
        // Each three decimal digits move one suffix on: 15300 has a logarithm of about 4.18, a
        // third of that is 1.39, and the cut gives 1, "k". Zero and negative amounts have no
        // usable logarithm and take no suffix.
        var k = cash <= 0 ? 0 : Math.Min((int)(Math.Log10(cash) / 3), Suffixes.Length - 1);
        // Halves round away from zero, so 2500 is "3k" and not "2k".
        return Math.Round(cash / Math.Pow(1000, k), MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture) + Suffixes[k];
    }

    /// <summary>
    /// SingletonX requires it, and there is no instance state to release.
    /// </summary>
    public override void Dispose() { }
}
