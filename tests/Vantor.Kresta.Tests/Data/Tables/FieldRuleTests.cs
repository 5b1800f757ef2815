/*
 * Checks the rules that attributes declare on table fields, at three levels. Rules are first asked
 * directly for the problem with a value, where null means none. Then a misdeclared table is
 * installed to see that the full table check reports rules put on fields of the wrong type. Last,
 * a running game is filled with values at their declared limits, to see that the limits really fit
 * the screens.
 */
using System.Reflection;
using Vantor.Kresta.Tests.Town;
using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests;

public sealed class FieldRuleTests
{
    /// <summary>
    /// Each entry is a rule, a value and the exact problem expected, or null where the value
    /// passes. Two lengths are worth tracing: "({0}/{1:N0})" shrinks to "(/)", 3 characters within
    /// 4, while in "{0}次{1" only the closed placeholder is taken out, leaving "次{1", 3 characters
    /// over 2.
    /// </summary>
    public static TheoryData<FieldRuleAttribute, object, string?> Values => new()
    {
        { new BoundAttribute { Least = 1 }, 1, null },
        { new BoundAttribute { Least = 1, Why = "a storehouse must hold something" }, 0,
            "is below 1, the least: a storehouse must hold something" },
        { new BoundAttribute { Above = 0 }, 0f, "is not above 0" },
        { new BoundAttribute { Most = 10 }, new[] { 3f, 11.5f }, "holds 11.5, which is above 10, the most" },
        // A bound on pairs is about their amounts, never the resource that each names.
        { new BoundAttribute { Most = 100 }, new[] { new[] { 1001, 100 } }, null },
        { new BoundAttribute { Most = 100 }, new[] { new[] { 1001, 100 }, new[] { 1002, 101 } },
            "holds 101, which is above 100, the most" },
        { new CountAttribute(1), Array.Empty<int>(), "is empty" },
        { new CountAttribute(2, 2), new[] { 1f }, "does not have 2 entries" },
        { new WordsAttribute("", "locktaget"), "lockTarget", "is none of the words that the game knows here: '', 'locktaget'" },
        { new WordsAttribute<StatesData.Modes>(), "Stack", null },
        { new LongestAttribute(2), "城堡", null },
        { new LongestAttribute(2), "挑战营地", "is longer than 2 characters, the most that its box shows" },
        // A format's box is measured with its numbers, so its placeholders count for nothing.
        { new LongestAttribute(4), "({0}/{1:N0})", null },
        { new LongestAttribute(2), "{0}次{1", "is longer than 2 characters, the most that its box shows" },
        { new FormatAttribute(2), "看{1}次得{0}", null },
        { new FormatAttribute(2), "看{0}次", "leaves out {1} of its 2 numbers" },
        { new FormatAttribute(2), "看{0}次得{2}", "is no format of 2 numbers, from {0} to {1}" },
        { new FormatAttribute(1), "看{0次", "is no format of one number, from {0} to {0}" },
    };

    /// <summary>
    /// Pairs are flagged by the value's type, so that a bound skips the resource id: [1001,100]
    /// passes a most of 100 although 1001 is above it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void A_rule_names_what_is_wrong_with_a_value(FieldRuleAttribute rule, object value, string? problem) =>
        Assert.Equal(problem, rule.Problem(value, pairs: value is int[][]));

    [Fact]
    public void A_template_of_another_kind_is_told_with_the_bundle_that_it_lies_in()
    {
        // Template names are looked up among the game's assets, so a game has to be running.
        using var game = TestGame.AtLogOn();
        var monster = new TemplateAttribute(TemplateKinds.Monsters);

        // Names carry their extension: "Monster_slime" alone is no template. A tower's name is
        // found but refused for its kind, which is a different message.
        Assert.Null(monster.Problem("Monster_slime.prefab", false));
        Assert.Equal($"is a template of {TemplateKinds.Root}{TemplateKinds.Towers}, where one of "
            + $"{TemplateKinds.Root}{TemplateKinds.Monsters} goes", monster.Problem("Tower_archer_1.prefab", false));
        Assert.Equal("is no template", monster.Problem("Monster_slime", false));
        // An empty name passes only because EmptyIsNone is set on this rule.
        Assert.Null(new TemplateAttribute(TemplateKinds.Scenes) { EmptyIsNone = true }.Problem("", false));
    }

    /// <summary>A rule declared where it cannot be held would otherwise check nothing, and say nothing.</summary>
    [Fact]
    public void A_declaration_on_a_field_that_it_cannot_be_held_to_is_a_finding()
    {
        using var world = BareWorld.WithTables();
        // Installing the table is enough for the check to find it; the findings are then narrowed
        // to it, since the other tables may have their own.
        MisdeclaredMgr.Install(new Misdeclared { Id = 1 });

        var found = new TableCheck().Run().Findings.Where(finding => finding.Table == nameof(Misdeclared)).Select(finding => finding.Text);

        // One finding for each declaration, in the order of the fields. The type is told by its
        // runtime name, so a float appears as Single.
        Assert.Equal(
        [
            "Misdeclared.json: Name is declared Names, which a field of String cannot be held to",
            "Misdeclared.json: Speed is declared Count, which a field of Single cannot be held to",
            "Misdeclared.json: Looks is declared Bound, which a field of String[] cannot be held to",
        ], found);
    }

    /// <summary>The box of a building's name fits the longest that its table may give, at the highest level that it reaches.</summary>
    [Fact]
    public void The_longest_building_name_fits_its_label_and_the_upgrade_title_at_the_highest_level()
    {
        using var game = TestGame.AfterGuide();
        // The limit is read from the attribute itself, so the test follows when the declared
        // length changes.
        var longest = typeof(BuildingConfig).GetField(nameof(BuildingConfig.Name))!.GetCustomAttribute<LongestAttribute>()!.Most;
        game.Reopen(() =>
        {
            foreach (var row in BuildingConfigMgr.m_ins.List_Datas)
                row.Name = new string('霸', longest);
            CastleUpgradeConfigMgr.m_ins.List_Datas[0].MaxLevel = TableBounds.Level;
            // The castle stands one level below the raised maximum, so that an upgrade is still
            // left whose title can show the highest level; wood and rock are already there.
            game.Record.CastleData.Level = TableBounds.Level - 1;
            (game.Record.WoodData.Level, game.Record.RockData.Level) = (TableBounds.Level, TableBounds.Level);
            SetOwned(GameResType.Wood, TableBounds.Amount);
            SetOwned(GameResType.Rock, TableBounds.Amount);
        });

        Assert.Empty(game.OverflowingTexts());
        game.Click("Castle/btnClick");
        game.Click("Castle/btnBuildingUpgrade");
        // Makes sure that the clicks opened the upgrade screen; without it the last check could
        // pass on a screen that never shows the title.
        Assert.IsType<UpgradeState>(game.Top);
        Assert.Empty(game.OverflowingTexts());
    }

    /// <summary>
    /// Each field carries a rule that does not suit its type: a reference by id on a text, a count
    /// on a single number, a numeric bound on texts.
    /// </summary>
    sealed record Misdeclared : TableRow
    {
        [Names<ResConfig>] public string Name = "";
        [Count(1)] public float Speed = 1;
        [Bound(Least = 0)] public string[] Looks = [];
    }

    sealed class MisdeclaredMgr : Table<MisdeclaredMgr, Misdeclared>;
}
