namespace Vantor.Kresta;

// These only bounce; the home page opens their screens.

public sealed class RankingListLogic(BuildingSite site) : BaseHomeBuilding(site);

public sealed class ShopLogic(BuildingSite site) : BaseHomeBuilding(site);
