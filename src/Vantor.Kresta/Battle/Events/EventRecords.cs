namespace Vantor.Kresta;

// Payloads that their senders make for one send.

/// <param name="IsDir">The tower is to be held under the pointer.</param>
/// <param name="IsRestore">The tower comes from the saved layout.</param>
public sealed record EventData(int ID, Vector3 Pos, GameObjType CreateType, bool IsDir, bool IsRestore);

public sealed record EventPath(int InstanceID, bool IsStart)
{
    public const int Everyone = -1;
}

public sealed record EventPass(int InstanceID, int TableID);

public sealed record EventTowerData(Cell Pos, BaseTower Tower, bool IsRestore);

public sealed record EventGameData(GameDataType DataType, int Value);

public sealed record AddTrapAlonePos(int EffectID, CommonObj Owner, Vector3 Pos);

public sealed record EffectActivePackage(int OwnerID, bool IsActive);

/// <summary>A wave that ended with escapes: how many got through, and what they took by resource.</summary>
public sealed record LostWave(int Escaped, IReadOnlyDictionary<int, float> Taken);
