using System.Text.Json;

namespace Vantor.Kresta.Harness;

public sealed partial class RandomPlayer
{
    /// <summary>Seconds of battle that a living monster may stand still, which no slow of the content's lasts.</summary>
    const float LongestStandstill = 30;

    WaveWatch? waves;

    /// <summary>Watches each frame of the battle, from a node that outlives the screens, and tells the first stall that it sees.</summary>
    void WatchWaves()
    {
        waves = new Node(nameof(WaveWatch)) { IsPersistent = true }.Add<WaveWatch>();
        waves.Measure(this);
    }

    void CheckWaves() => RequireMoving(waves?.Stall is null, waves?.Stall!);

    /// <summary>
    /// A monster that stands still for longer than any slow lasts, or a wave that lasts longer than its tables allow: the time that
    /// it takes to spawn, the walk of the longest path through the field at the slowest speed that the slows can make, the countdown
    /// of a called boss, and the wait.
    /// </summary>
    sealed class WaveWatch : Script
    {
        readonly Dictionary<int, (Vector3 Place, float Still, long Seen)> monsters = [];
        (BattleLogic Battle, int Wave, int Type, bool IsAnnounced) progress;
        float sinceProgress, longestStandstill;

        RandomPlayer player = null!;

        /// <summary>Seconds of battle that a wave may last, which may be more than a game can wait.</summary>
        public float LongestWave { get; private set; }

        public string? Stall { get; private set; }

        /// <summary>Takes the bounds from the tables of the world that it watches.</summary>
        public void Measure(RandomPlayer watching)
        {
            player = watching;
            var slows = BufferConfigMgr.m_ins.List_Datas.Select(row => (row.Time, Factor: 1 + SpeedChange(row) / 100)).ToList();
            longestStandstill = LongestStandstill + slows.Where(slow => slow.Factor <= 0).Select(slow => slow.Time).DefaultIfEmpty().Max();
            var slowest = slows.Aggregate(
                MonsterConfigMgr.m_ins.List_Datas.Min(row => row.Sp), (speed, slow) => speed * Math.Clamp(slow.Factor, 0, 1));
            // Where the content can stop a monster, or gives one no speed, it asks for a wave without end.
            var walk = Field.MapLine * Field.MapRow * Field.GridSize / Math.Max(0, slowest);
            var spawn = PVEMgr.m_ins.List_Datas.Max(row => row.Delay + row.Interval * row.Repeat);
            // The waves wait for a boss that has been called.
            var call = CastleUpgradeConfigMgr.m_ins.List_Datas.Max(row => Math.Max(row.CallBossSecond, row.GuideBossSecond));
            LongestWave = spawn + walk + call + BaseGameModel.Settings.WaitWavetTime + LongestStandstill;
        }

        protected override void OnLateUpdate()
        {
            if (Stall is not null || !player.HasBattle || player.Game.Top != player.Home || player.Home.BattleLogic.IsPaused)
                return;
            var (model, time, frame) =
                ((PVELikeSGModel)ModelPlayManager.getInstance.CurrentGameModel!, Stage.Clock.DeltaTime, Stage.Clock.Frame);
            (BattleLogic, int, int, bool) now =
                (player.Home.BattleLogic, model.WaveIndex, model.MonsterGroup.CreateType, model.IsBossAnnounced);
            sinceProgress = now != progress ? 0 : model.IsWaveStart && !model.IsWaitingForGuide ? sinceProgress + time : sinceProgress;
            progress = now;
            if (sinceProgress > LongestWave)
                Stall = $"Wave {model.WaveIndex} has lasted {sinceProgress:0} s, and its tables allow {LongestWave:0} s.";

            foreach (var monster in GameObjManager.getInstance.CopyObjList(GameObjType.Monster).Cast<BaseMonster>())
            {
                var (place, still, _) = monsters.GetValueOrDefault(monster.InstanceID, (monster.Position, 0, frame));
                // A monster whose row gives it no speed is asked to stand.
                var stands = Vector3.Distance(place, monster.Position) < 0.01f && monster is { HP: > 0, SP: > 0 };
                still = stands ? still + time : 0;
                monsters[monster.InstanceID] = (still == 0 ? monster.Position : place, still, frame);
                if (still > longestStandstill)
                {
                    var cell = GameMapManager.getInstance.WorldPos2Map(monster.Position);
                    Stall = $"{(monster.IsBoss ? "Boss" : "Monster")} {monster.TableID} has stood still for {still:0} s at " +
                        $"({cell.X}, {cell.Y}), at a speed of {monster.SP:0.##} × {monster.SPpet:0.##}.";
                }
            }
            foreach (var gone in monsters.Where(each => each.Value.Seen != frame).Select(each => each.Key).ToList())
                monsters.Remove(gone);
        }

        /// <summary>The percentage by which a buffer changes a monster's speed.</summary>
        static float SpeedChange(BufferConfig row) =>
            row.Oparams.ValueKind == JsonValueKind.Object && row.Oparams.TryGetProperty(ConstData.Key_Sppet, out var change) &&
            change.TryGetSingle(out var percent) ? percent : 0;
    }
}
