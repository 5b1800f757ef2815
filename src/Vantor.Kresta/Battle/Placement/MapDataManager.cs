using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>A standing tower, as it is saved.</summary>
public readonly record struct MapData(int TableID, float X, float Y, float Z);

/// <summary>Keeps the towers on the field from one battle to the next.</summary>
public sealed class MapDataManager : SingletonX<MapDataManager>
{
    public const string MapDataKey = "K4MapDataKey";

    /// <summary>Until the layout has been put on the field, the field says nothing about what the player owns.</summary>
    bool isOnField;

    public void SaveData()
    {
        if (!isOnField)
            return;
        var placement = OperateBuildingManager.getInstance;
        var towers = placement.MapTowerInf.Keys.Select(placement.GetTowerByIndexPos).OfType<BaseTower>();
        var layout = towers.Select(tower => new MapData(tower.TableID, tower.Position.X, tower.Position.Y, tower.Position.Z));
        Stage.Preferences.Set(MapDataKey, GameJson.Write(layout));
    }

    /// <summary>Builds the saved towers free of charge, but for those that cannot stand.</summary>
    public void LoadData()
    {
        var map = GameMapManager.getInstance;
        foreach (var (id, x, y, z) in Read())
            if (DefensiveTownerConfigMgr.m_ins.Dic_Datas.ContainsKey(id) && new Vector3(x, y, z) is var pos && map.CanBuildAt(pos))
                GamePlayUtils.CreateGameObj(id, map.GetNpcPos(map.WorldPos2Map(pos)), GameObjType.Tower, isDir: false, isrestore: true);
        isOnField = true;
    }

    /// <summary>Saves the layout before the field is torn down, together with the wallet that paid for it.</summary>
    public void Close()
    {
        if (!isOnField)
            return;
        SaveData();
        isOnField = false;
        UserDataManager.getInstance.SaveData();
    }

    public override void Dispose() { }

    /// <summary>Readies the reader of the layout, which the home page's first frame needs.</summary>
    public static void WarmUp() => GameJson.Read<MapData[]>(GameJson.Write<MapData[]>([default]));

    static MapData[] Read()
    {
        if (Stage.Preferences.Get(MapDataKey) is not { Length: > 0 } text)
            return [];
        try
        {
            return GameJson.Read<MapData[]>(text);
        }
        catch (JsonException)
        {
            var aside =
                Enumerable.Range(1, int.MaxValue).Select(n => $"{MapDataKey}.damaged-{n}").First(key => !Stage.Preferences.Has(key));
            Stage.Preferences.Set(aside, text);
            Stage.Preferences.Delete(MapDataKey);
            Stage.Tell($"防御塔布局已损坏，无法恢复。\nThe tower layout cannot be read. It is kept in the save as {aside}.");
            return [];
        }
    }
}
