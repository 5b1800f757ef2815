namespace Vantor.Kresta;

public enum GameModelType { None = -1, Hook = 1, PVE, SGHook, SGPVE, PVELikeSG }

/// <summary>A game model's grid: MapRow rows and MapLine columns of edge GridSize, from the lower left corner at OriginPos.</summary>
public sealed record GameModelData(string BG, int MapRow, int MapLine, Vector3 OriginPos, float GridSize);
