/*
 * Fills in the three losses, shows the toast and lets a timer hide it again; the node is made once
 * and reused until Dispose.
 */
namespace Vantor.Kresta;

/// <summary>The toast that tells what a lost wave cost.</summary>
public sealed class BattleNormalFailLogic(Node parent)
{
    readonly Node Parent = GameUtils.CreateUI("BattleNormalFail.prefab", parent);

    public void SetInf(int coin, int wood, int stone)
    {
        Parent.BindText("Coin/Text", $"{coin}");
        Parent.BindText("Wood/Text", $"{wood}");
        Parent.BindText("Stone/Text", $"{stone}");
        Show();
    }

    public void Show()
    {
        Active(true);
        TimerManager.getInstance.DoTimer(interval: 1, delay: 2, Hide, repeatCount: 0);
    }

    public void Active(bool f) => Parent.IsActive = f;

    public void Dispose()
    {
        // The timer goes first, so that Hide cannot run on a destroyed node.
        TimerManager.getInstance.Remove(Hide);
        Parent.Destroy();
    }

    void Hide(float elapsed) => Active(false);
}
