namespace Vantor.Kresta;

/// <summary>A tower's memory: the monsters that it has marked, and the counts that some effects build on.</summary>
public sealed class AttackRecordComp : BaseCompent
{
    readonly List<int> RecordAttackedObj = [];
    int AttackSameTargetCount;
    int AttackCount;
    int KillCount;

    public override void OnIni()
    {
        ClearRecord();
        AttackSameTargetCount = AttackCount = KillCount = 0;
    }

    public bool IsAttacked(int id) => RecordAttackedObj.Contains(id);

    /// <summary>Also forgets the monsters that are gone: their ids never come back.</summary>
    public void AddAttackObj(int id)
    {
        if (IsAttacked(id))
            return;
        RecordAttackedObj.RemoveAll(static old => GameObjManager.getInstance.GetObj(old) is null);
        RecordAttackedObj.Add(id);
    }

    /// <summary>Marks a monster that is new to the tower, which starts the count of hits over.</summary>
    /// <returns>Whether it was new.</returns>
    public bool Meet(int id)
    {
        if (IsAttacked(id))
            return false;
        RetAttackSameTargetCount();
        AddAttackObj(id);
        return true;
    }

    public void ClearRecord() => RecordAttackedObj.Clear();

    public void RetAttackSameTargetCount() => AttackSameTargetCount = 0;

    public int GetLockTarget() => RecordAttackedObj is [var first, ..] ? first : -1;

    /// <returns>True on every <paramref name="max"/>-th call.</returns>
    public bool AddAttackCount(int max)
    {
        var isDue = ++AttackCount / (max == 0 ? int.MaxValue : max) == 1;
        if (isDue)
            AttackCount = 0;
        return isDue;
    }

    /// <returns>0, 1, … max − 2, and from then on max.</returns>
    public int AddAttackSameTargetCount(int max)
    {
        var count = AttackSameTargetCount >= max - 1 ? max : AttackSameTargetCount;
        AttackSameTargetCount = count + 1;
        return count;
    }

    public int AddKillCount(BaseMonster m) => m.HP <= 0 ? ++KillCount : KillCount;

    public bool IsKill(int id) => !IsAttacked(id) || GameObjManager.getInstance.GetObj(id) is not BaseMonster { HP: > 0 };
}
