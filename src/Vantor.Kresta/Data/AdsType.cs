namespace Vantor.Kresta;

/// <summary>The places that offer a rewarded video.</summary>
public enum AdsType { OfflineDoubleIncome = 1000, ShopDiamonsAds, DroppedBox, BattleTreasureChest, Merchant }
