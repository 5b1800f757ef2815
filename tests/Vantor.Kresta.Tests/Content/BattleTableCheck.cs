/*
 * Turns the game's own table rules into tests, one for each group. TableCheck has already run when
 * the content is loaded, so most tests only report the findings filed under their group's name,
 * and a group without any passes if the game started. The skills test adds rules of its own, which
 * Report runs under the same group before it gathers the findings.
 */
namespace Vantor.Kresta.Tests;

public sealed class BattleTableCheck : ContentCheck
{
    public BattleTableCheck() { }

    /// <summary>
    /// Shares content that the caller started and has to dispose of; the other constructor starts
    /// its own and disposes of it with the check.
    /// </summary>
    internal BattleTableCheck(CheckedContent content) : base(content) { }

    [Fact]
    public void Every_id_names_a_row_of_the_kind_that_it_is_read_as_and_every_pair_a_resource() =>
        Report(nameof(TableCheck.Declared));

    [Fact]
    public void Every_row_that_the_code_reads_by_a_fixed_id_place_or_name_is_there() => Report(nameof(TableCheck.Required));

    [Fact]
    public void Towers_have_three_levels_that_agree_with_the_catalogue() => Report(nameof(TableCheck.Towers));

    [Fact]
    public void A_new_player_has_the_team_that_the_guide_expects() => Report(nameof(TableCheck.Team));

    [Fact]
    public void Every_wave_can_be_drawn_spawned_and_ended() => Report(nameof(TableCheck.Waves));

    /// <summary>That every kind and class is used and every trajectory taken is no rule of play, so the game does not check it.</summary>
    [Fact]
    public void Skills_lead_to_effects_buffers_and_pictures_that_exist() => Report(nameof(TableCheck.Skills), () =>
    {
        var effects = SkillEffectConfigMgr.m_ins.List_Datas;
        var kinds = SkillEffectManager.Kinds;
        // Computed only to name the culprits in the message; the rule below decides for itself
        // from the rows it is given.
        var unusedKinds = kinds.Where(kind => !effects.Exists(row => row.Type == kind));
        Tables.Whole(effects, rows => kinds.All(kind => rows.Any(row => row.Type == kind)),
            $"leaves an effect kind that the battle registers unused ({string.Join(", ", unusedKinds)}): "
                + "every kind is used by some effect");
        var buffers = BufferConfigMgr.m_ins.List_Datas;
        var classes = SkillBufferManager.Classes.Keys.Order();
        var unusedClasses = classes.Where(name => !buffers.Exists(row => row.Class == name));
        Tables.Whole(buffers, rows => classes.All(name => rows.Any(row => row.Class == name)),
            $"leaves a class of buffer unused ({string.Join(", ", unusedClasses)}): each of the buffer classes is used");
        // A tower row that cannot be read may hold the only shot of a trajectory.
        var towers = DefensiveTownerConfigMgr.m_ins.List_Datas;
        // The rule passes over the shots it is handed and asks AllRead for the towers, since the
        // gap that matters is a missing tower row, which a list of shots does not show.
        Tables.Whole(TableCheck.ShotsOf(towers),
            _ => SkillConfig.Trajectories.All(trail => TableCheck.ShotsOf(AllRead(towers)).Exists(row => row.BulletTrail == (int)trail)),
            $"has a trajectory, {SkillConfig.TrajectoriesShown}, that no tower's shot takes: the towers use each of the "
                + $"{SkillConfig.Trajectories.Length}");
    });
}
