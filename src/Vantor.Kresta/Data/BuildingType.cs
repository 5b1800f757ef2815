/*
 * Building ids with fixed numbers, because UserDataManager casts them to int to find storehouse
 * rows.
 */
namespace Vantor.Kresta;

public enum BuildingType
{
    Alchemy = 1000,
    Castle = 1001,
    ChallengeReplica = 1002,
    Market = 1003,
    RankingList = 1004,
    Rock = 1005,
    StorageRock_1 = 1006,
    StorageRock_2 = 1007,
    LumberYard = 1008,
    StorageWood_1 = 1009,
    StorageWood_2 = 1010,
    Shop = 1011,
}
