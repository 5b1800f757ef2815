namespace Vantor.Kresta;

// Every query answers in registry order, not by distance.
public sealed partial class GameObjManager
{
    readonly List<CommonObj> ListDirTargets = [];
    readonly CommonObj?[] ArrayComObj = new CommonObj?[ConstData.ArraySizeMonster];

    /// <summary>Also finds an object whose removal is pending.</summary>
    public CommonObj? GetObj(int instanceID) => DicGameObj.Find(instanceID);

    public CommonObj? GetObj(int tableID, GameObjType type) => Enabled(type).FirstOrDefault(obj => obj.TableID == tableID);

    public CommonObj? GetObj(GameObjType type)
    {
        foreach (var obj in DicGameObj.Slots)
            if (obj is { Enable: true } && obj.ObjType == type)
                return obj;
        return null;
    }

    public CommonObj? GetTarget(Vector3 pos, float dis, GameObjType type, CommonObj? except = null)
    {
        foreach (var obj in DicGameObj.Slots)
            if (IsWithin(obj, pos, dis, type) && obj != except)
                return obj;
        return null;
    }

    /// <summary>A target that has not been handed out since <see cref="ReSetUniqueData"/>.</summary>
    public CommonObj? GetUniqueTarget(Vector3 pos, float dis, GameObjType type)
    {
        foreach (var obj in DicGameObj.Slots)
        {
            if (!IsWithin(obj, pos, dis, type) || ListDirTargets.Contains(obj!))
                continue;
            ListDirTargets.Add(obj!);
            return obj;
        }
        return null;
    }

    public void ReSetUniqueData() => ListDirTargets.Clear();

    /// <returns>The one shared array, filled from the front. The next call overwrites it.</returns>
    public CommonObj?[] GetTargets(Vector3 pos, float dis, GameObjType type)
    {
        Array.Clear(ArrayComObj);
        var count = 0;
        foreach (var obj in DicGameObj.Slots)
            if (count < ArrayComObj.Length && IsWithin(obj, pos, dis, type))
                ArrayComObj[count++] = obj;
        return ArrayComObj;
    }

    /// <summary>In reverse order.</summary>
    public List<CommonObj> CopyObjList(GameObjType type) => [.. Enabled(type).Reverse()];

    public List<CommonObj> GetRecObjs(CommonObj obj, Vector3 dir, float w, float h, GameObjType type) =>
        [.. Enabled(type).Where(other => GameUtils.IsInRec(obj.Position, dir, GameUtils.RotateToRight(dir), other.Position, w, h))];

    public bool IsMonsterAllMiss() => GetObj(GameObjType.Monster) is null;

    /// <summary>Whether a monster is heading for the cell.</summary>
    public bool IsMonsterInGrid(Cell pos)
    {
        foreach (var monster in DicGameObj.Objects.OfType<BaseMonster>())
        {
            if (monster.Navigation is null)
                Log.Error("IsMonsterInGrid is null");
            else if (monster.Navigation.MapGridIndex == pos)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether no monster in play stands on the cell, and each has one of the ways from the cell that it would be re-planned
    /// from. One that has none would keep its old path, through whatever now blocks it.
    /// </summary>
    public bool CanMonstersPass(Cell tower, WaysTo ways)
    {
        var map = GameMapManager.getInstance;
        foreach (var obj in DicGameObj.Slots)
        {
            if (obj is not BaseMonster { Enable: true, Navigation: not null } monster)
                continue;
            var from = map.WorldPos2Map(monster.Position);
            if (from == tower || !ways.CanReach(from))
                return false;
        }
        return true;
    }

    static bool IsWithin(CommonObj? obj, Vector3 pos, float dis, GameObjType type) =>
        obj is { Enable: true } && obj.ObjType == type && Vector3.Distance(obj.Position, pos) <= dis;

    IEnumerable<CommonObj> Enabled(GameObjType type) => DicGameObj.Objects.Where(obj => obj.Enable && obj.ObjType == type);
}
