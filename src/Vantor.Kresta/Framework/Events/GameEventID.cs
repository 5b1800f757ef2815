namespace Vantor.Kresta;

/// <summary>U_ ids concern the interface, G_ the game's services and GL_ the battle. A remark names the payload.</summary>
public enum GameEventID
{
    // Wallet, save and progress
    G_ResValueChange = 300159, // ResValueChange
    G_MultipleResValueChange = 400107, // List<ResValueChange>
    U_DiamondChange = 400010, // ResValueChange holding the new total
    U_WoodChange = 400011, // ResValueChange holding the new total
    U_RockChange = 400012, // ResValueChange holding the new total
    U_GoldChange = 400013, // ResValueChange holding the new total
    G_CheckCastleCanUpgrade = 400025,
    G_CheckRockCanUpgrade = 400026,
    G_CheckWoodCanUpgrade = 400027,
    G_SaveData = 400014,
    U_UpgradeCastle = 400020,
    GL_ROUNDBOSS = 400087, // int: bosses killed so far
    GL_GUIDESTART = 400100,

    // Sound and tips
    G_PlayGameBG = 400041, // BGSoundType
    G_PlayBGM = 400042, // int, BGMSoundType or GameSoundConfig
    G_UpdateSoundState = 400043, // SoundType
    U_BubbleTips = 300156, // string

    // Town buildings and production
    U_GainDiamond = 400008,
    U_GainWood = 400016,
    U_GainRock = 400018,
    U_MarketProduce = 400009, // Action that acknowledges it
    U_WoodProduce = 400015,
    U_RockProduce = 400017,
    U_UpgradeWood = 400019,
    U_UpgradeRock = 400021,
    G_ResetRockTime = 400022, // int: seconds counted
    G_ResetWoodTime = 400023, // int: seconds counted
    G_ResetMarketTime = 400024, // int: seconds counted
    G_UpgradeWoodComplete = 400028,
    G_UpgradeRockComplete = 400029,
    U_UpdateeWoodUpdateValue = 400030,
    U_UpdateeRockUpdateValue = 400031,
    U_UnLockRockMaskComplete = 400032,
    U_UnLockWoodMaskComplete = 400033,
    G_CallBossComplete = 400034,
    G_BossCountdown = 400035, // int: seconds
    U_ClickBuilding = 400072, // BuildingType
    G_InHome = 400073, // bool
    U_HideBuildingBtnBubble = 400074, // BuildingType
    U_BuildingTips = 400075, // BuildingTipsData
    U_SendMaskUnlockData = 400076, // MaskUnlockData
    U_OpenUpgradePanel = 400077, // BuildingType
    U_BossCountdownState = 400079, // BossBefallData
    U_CastleUpgradeComplete = 400104,

    // Home page views and rewards
    U_InMove = 400005, // bool
    U_Town = 400007, // bool: true for the town
    GL_TOBATTLESCENCES = 400095, // bool: true for the battlefield
    GL_UIInMove = 400102, // bool
    GL_AUTOMOVE = 400086, // bool
    U_IconFly = 400103, // IconFlyEffectData
    U_ShowObtainPanel = 400092, // ObtainData
    U_DotClaimRewardsState = 400096, // bool

    // Advertisements
    G_ShowAds = 400109, // AdsType
    U_SetADUIState = 400110, // ADUIState
    G_HideAds = 400111, // AdsType

    // Battle objects, waves and battle screen
    GL_CreateObj = 400000, // EventData
    GL_RemoveObj = 400001, // EventRemoveMonster
    GL_ReSetPath = 400002, // EventPath
    GL_MonsetPass = 400003, // EventPass
    GL_MonsetAllMiss = 400004,
    GL_UpdateData = 400046, // EventGameData
    GL_AddTower = 400047, // EventTowerData
    GL_RemoveTower = 400048, // EventTowerData
    GL_ADDTRAP = 400055, // AddTrapAlone
    GL_ADDTRAPATPOS = 400056, // AddTrapAlonePos
    GL_UPGRADEOBJ = 400057, // EventData
    GL_NEXTWAVE = 400059, // Wave
    GL_UPDATEHP = 400061, // HpUpdate
    GL_ADDHP = 400062, // HpUpdate
    GL_RESATRTWAVE = 400063,
    GL_WAITTIME = 400065, // WaitTime
    GL_KILLMONSTER = 400070, // EventRemoveMonster
    GL_BATTLEBOSSSTART = 400071,
    GL_NORMALBATTLEEND = 400081,
    GL_BOSSBATTLESTART = 400083,
    GL_GAMESTART = 400084,
    GL_CONTINUEGAME = 400085,
    GL_FIRSTTOWERBUILDED = 400094,
    GL_SHOWBOSS = 400097, // bool
    GL_BOSSINFMESS = 400098, // int: monster id
    GL_BOSSHP = 400099, // float: the fraction left
    GL_NORMALFAIL = 400101, // how many of a wave escaped, and what they took
    GL_CainGold = 400105, // IconFlyEffectData
    GL_GainDiamond = 400106, // IconFlyEffectData

    // Combat effects
    GL_EffectResult = 400049, // EffectResult
    GL_CHANGESPEED = 400050, // ChangeSpeed
    GL_HPCHANGCOLLECT = 400051, // AttackInf
    GL_RemoveBufferEffect = 400052, // BufferFx
    GL_SkillEffct = 400053, // SkillFx
    GL_BufferEffect = 400054, // BufferFx
    GL_PLAYEFFECTATPOS = 400088, // EffectAtPosPackage

    // Novice guide and tower bar
    GL_SHOWTOWERSALE = 400064, // TowerSale
    GL_SHOWUPDATEATOWER = 400066,
    GL_UPDATEATOWER = 400067,
    GL_TOUCHUITOWER = 400080,
    GL_TOCASTLE = 400082,
    GL_FINISHUPGRADETOWER = 400089,
    GL_GUIDEDRAG = 400090,
    GL_GUIDEDRAGBACK = 400091,
    GL_FIRSTTOWERBUILD = 400093,

    // Tower layout screen
    U_UnLockTowerComplete = 400038, // int: tower id
    U_UnLockGridComplete = 400039, // int: slot index
    U_DragTower = 400040, // bool

    // Reserved
    Net_RegistOK = 100000,
    Net_RegistUnOK = 100001,
    Net_RegistError = 100002,
    Net_LoginOK = 100003,
    Net_LoginUnOK = 100004,
    Net_LoginError = 100005,
    Net_RequestError = 100006,
    Net_RequestOK = 100007,
    Net_ConnectGameServerOK = 100010,
    Net_ConnectGameServerUnOK = 100011,
    Net_ConnectGameServerError = 100012,
    Net_LoginGameServerOK = 100013,
    Net_LoginGameServerUnOK = 100014,
    Net_ConnectDataServerError = 100015,
    U_SelectBuilding = 300157,
    U_GameResChange = 300158,
    U_ComputeAreaItemResValue = 300161,
    U_UpdateAreaItemResValue = 300162,
    U_ItemStateDataChange = 300163,
    U_IncomeChange = 300164,
    U_EndShow = 300168,
    G_SoonerOrLaterChange = 300169,
    G_ResValueChangeList = 300170,
    U_GetAnimEffect = 300171,
    U_ShowNoviceGuidePanel = 300172,
    G_CreateNPC = 300173,
    U_TxtAnim = 300174,
    U_UpdateAttributeEnhance = 400036,
    U_TowerUnitIcon = 400037,
    U_GainGold = 400044,
    U_Castle = 400045,
    GL_CHANGEMONEY = 400058,
    GL_UPDATEMONEY = 400060,
    GL_LACKWARNING = 400068,
    GL_ADDTOWERGAMESTART = 400069,
    U_PlayAnimRedFlashing = 400078,
    G_ShowMerchantAds = 400108,
}
