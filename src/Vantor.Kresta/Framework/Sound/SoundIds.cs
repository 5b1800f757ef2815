namespace Vantor.Kresta;

/// <summary>The tunes.</summary>
public enum BGSoundType { Town = 1000, Battlefield = 1001 }

/// <summary>The sound effects of the town and the screens.</summary>
public enum BGMSoundType
{
    Click = 1002,
    CastleUpgrade = 1003,
    PlantUpgrade = 1004,
    SwitchPage = 1005,
    ClickRes = 1006,
    TowerTobattle = 1007,
    UnLock = 1008,
    Error = 1009,
    PlantUnLock = 1010,
    BuySuccess = 1011,
    BOSSCountdown = 1012,
}

/// <summary>The battle's sound effects.</summary>
public enum GameSoundConfig { DropSuc = 110001, DropFail = 110002, DropCoin = 110003 }

/// <summary>A switch of the settings. Here, unlike in the ids above, BG means the effects and BGM the music.</summary>
public enum SoundType { BG, BGM }
