namespace Vantor.Kresta;

/// <summary>Draws kinds of monster without repeats. The last of each type comes only when the others are used up.</summary>
public sealed class RandomMonsters
{
    readonly Dictionary<int, List<MonsterRecord>> DicListMonsters = [];

    /// <summary>Puts every kind back.</summary>
    public void Ini()
    {
        var kinds =
            MonsterConfigMgr.m_ins.List_Datas.ToLookup(row => row.Type == GamePlayUtils.OrdinaryType, row => new MonsterRecord(row.Id));
        DicListMonsters[GamePlayUtils.OrdinaryType] = [.. kinds[true]];
        DicListMonsters[GamePlayUtils.BossType] = [.. kinds[false]];
    }

    /// <returns>-1 for a type that has no monsters.</returns>
    public int GetMonsterID(int type)
    {
        if (DicListMonsters.GetValueOrDefault(type) is not { Count: > 0 } list)
            return -1;
        var drawn = Stage.Random.Range(0, list.Count - 1);
        var index = Next(list, drawn, -1, 0);
        if (list[index].Selected)
            index = Next(list, drawn, 1, list.Count - 1);
        list[index].Selected = true;
        return list[index].ID;
    }

    /// <summary>Steps to the first record that has not been drawn, or else to the end.</summary>
    static int Next(List<MonsterRecord> list, int start, int incr, int end)
    {
        while (start != end && list[start].Selected)
            start += incr;
        return start;
    }

    sealed class MonsterRecord(int id)
    {
        public readonly int ID = id;
        public bool Selected;
    }
}
