namespace Vantor.Kresta;

public static class Rewards
{
    /// <summary>Pays a {resource id, amount} pair into the wallet, and then has the reward popup show it.</summary>
    public static void Grant(int[] reward, int times = 1)
    {
        var (id, count) = (reward[0], reward[1] * times);
        GameEvents.ChangeRes(id, count);
        GameEventID.U_ShowObtainPanel.Send(new ObtainData { ResID = id, Count = count });
    }
}
