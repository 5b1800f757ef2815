/*
 * Selects which steps GuideState queues and which completion flag it sets at the end.
 */
namespace Vantor.Kresta;

public enum GuideType { UnlockTower, BossCountdown, NormalBattleStart, NormalBattleEnd, BossBattle, UpgradeTower }
