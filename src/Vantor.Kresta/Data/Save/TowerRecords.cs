namespace Vantor.Kresta;

public sealed class TowerUnitData
{
    public int TowerSkillPoint;
    public int UseTowerSkillPoint;
    public List<int> TowerUnlockedIDs = null!;
    public List<int> TowerTeamIDs = null!; // by slot; 0 or less is empty
    public List<int> UnLockedGrid = null!; // by slot; 1 is open
}

public sealed class TowerData
{
    public int IntensifyLevel;
    public int State;
}

public sealed class SkillData
{
    public int ID;
}
