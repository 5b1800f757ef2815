using System.Reflection;
using Xunit.Sdk;

namespace Vantor.Kresta.Tests;

public sealed class ContentCheckTests
{
    [Fact]
    public void A_finding_names_the_file_row_field_value_and_rule_and_a_rule_that_throws_spoils_no_other_row()
    {
        ResConfig[] rows =
            [new() { Id = 1, Icon = "icon_a" }, new() { Id = 2, Icon = null! }, new() { Id = 3, Icon = "icon_b" }, new() { Id = 4 }];
        BuildingConfig[] buildings = [new() { Id = 1000 }];
        var check = new TableCheck();

        check.Apply("rules", () =>
        {
            // Those that compare rows are written first and run last, passing over the rows that have a finding.
            check.Across(rows, "Name", row => row.Name, (_, _) => false, "is wrong beside the other rows");
            check.Whole(rows, _ => false, "is wrong as a whole");
            check.Whole(buildings, rows => rows.Count > 4, "has four rows or fewer");
            check.Each(rows, "Icon", row => row.Icon, icon => icon.StartsWith("icon_b"), "is not an icon of b");
            check.Each(rows, "Icon", row => row.Icon, icon => icon != "icon_a", "is the icon of a, which is named once");
        });

        Assert.Collection(check.Findings.Select(finding => finding.Text),
            finding => Assert.Equal("ResConfig.json row 1: Icon 'icon_a' is not an icon of b", finding),
            finding => Assert.StartsWith("ResConfig.json row 2: Icon null cannot be checked (NullReferenceException: ", finding),
            finding => Assert.Equal("ResConfig.json row 4: Icon '' is not an icon of b", finding),
            finding => Assert.Equal("ResConfig.json row 3: Name '' is wrong beside the other rows", finding),
            finding => Assert.Equal("BuildingConfig.json: has four rows or fewer", finding));
    }
}

/// <summary>The whole content check, run on the shipped tables with one value changed.</summary>
public sealed class CheckOnOneFaultTests
{
    static readonly Type[] Checks = [typeof(AssetCheck), typeof(BattleTableCheck), typeof(TownTableCheck)];

    /// <param name="field">The field to change; null takes the row away.</param>
    /// <param name="value">The field's new value as JSON; null takes the key away.</param>
    /// <param name="first">
    /// Sound changes to other rows of the table, made first: a JSON object of fields and their values by the row's id.
    /// </param>
    [Theory]
    [InlineData("DefensiveTownerConfig", 10010, "Compents", "[2,99,6]", "DefensiveTownerConfig.json row 10010: Compents is 99")]
    [InlineData("DefensiveTownerConfig", 10010, "Compents", "[2,3,6]", "DefensiveTownerConfig.json row 10010: Compents is 3")]
    [InlineData("DefensiveTownerConfig", 10010, "Id", "\"x\"", "DefensiveTownerConfig.json the row at index 0: Id is \"x\"")]
    [InlineData("MonsterConfig", 20001, "Hp", "24.0", "MonsterConfig.json row 20001: Hp is 24.0")]
    [InlineData("TowerGridFeeConfig", 1, "IniUnlocked", "true", "TowerGridFeeConfig.json row 1: IniUnlocked is true")]
    // What leans on a row that can be read, or on one that is not there, is still checked.
    // A gap in a chain of levels is told at the level that leads into it, and a row that another needs at the table that lacks it.
    [InlineData("DefensiveTownerConfig", 10011, "NextID", "10013", "DefensiveTownerConfig.json row 10011: NextID 10013 is not")]
    [InlineData("TowerAttributeConfig", 10010, null, null, "TowerAttributeConfig.json lacks row 10010, which the workshop shows")]
    [InlineData("DefensiveTownerConfig", 10012, null, null, "DefensiveTownerConfig.json row 10011: NextID 10012 names a level")]
    [InlineData("DefensiveTownerConfig", 10010, null, null, "DefensiveTownerConfig.json lacks row 10010, which TowerInfoConfig")]
    // A table without a row that the code reads by its id is not the table that the rules which count its rows were written for.
    [InlineData("TowerGridFeeConfig", 4, null, null, "TowerGridFeeConfig.json lacks row 4, which the team's slots read")]
    // A row that the code reads is told at its table, and not again at every pair or reference that names it.
    [InlineData("ResConfig", 1003, null, null, "ResConfig.json lacks row 1003, which the wallet reads")]
    // A screen's name that breaks the rule of its field is not told again as a screen that the table lacks.
    [InlineData("GameStateConfig", 0, "GameState", "\"LogO\"", "GameStateConfig.json row 0: GameState 'LogO' is none of")]
    [InlineData("PVE", 9, "Monster", "-9", "PVE.json row 9: Monster -9 is below 1")]
    [InlineData("SkillConfig", 100500, "BulletTrail", "1", "SkillConfig.json: has a trajectory, 0 to 3, that no tower's shot takes",
        """{"100510":{"BulletTrail":1},"100520":{"BulletTrail":1}}""")]
    [InlineData("NPCConfig", 11, "FitNPCType", "[4]", "Nothing uses the template 'NPCBehaviour5'")]
    // The shots and the walkers' templates are picked through rows, any of which may be the one that could not be read.
    [InlineData("DefensiveTownerConfig", 10050, "Skill1", "\"x\"", "DefensiveTownerConfig.json row 10050: Skill1 is \"x\"",
        """{"10051":{"Skill1":[100100]},"10052":{"Skill1":[100100]}}""")]
    [InlineData("NPCConfig", 11, "FitNPCType", "\"x\"", "NPCConfig.json row 11: FitNPCType is \"x\"")]
    // A value that breaks a rule of its own field is named there, and not in the rows that are compared with it.
    [InlineData("DefensiveTownerConfig", 10010, "LvCost", "[[1000,-100],[1001,30],[1002,25]]",
        "DefensiveTownerConfig.json row 10010: LvCost [[1000,-100],[1001,30],[1002,25]] is not pairs")]
    [InlineData("DefensiveTownerConfig", 10010, "PurcheasePrice", "[[1000,-50]]",
        "DefensiveTownerConfig.json row 10010: PurcheasePrice [[1000,-50]] is not pairs")]
    [InlineData("MonsterConfig", 20002, "Model", null, "MonsterConfig.json row 20002: Model is missing")]
    [InlineData("MonsterConfig", 20002, "Id", "20001", "MonsterConfig.json row 20001: Id 20001 is the id of an earlier row too")]
    public void A_fault_in_a_row_is_one_finding_however_many_rules_lean_on_the_row(
        string table, int id, string? field, string? value, string finding, string first = "{}")
    {
        ShippedTables.ThrowIfUnreadable();
        var edit = new TableEdit(table).Set(first).Set(id, field, value);
        // One game for the whole check: its rules are groups of one set of findings, each told once.
        using var content = new CheckedContent(new Dictionary<string, string> { [table] = edit.ToString() });

        var findings = Checks.SelectMany(check => FindingsOf(check, content)).ToList();

        Assert.StartsWith(finding, Assert.Single(findings));
    }

    static IReadOnlyList<string> FindingsOf(Type check, CheckedContent content)
    {
        const BindingFlags Internal = BindingFlags.Instance | BindingFlags.NonPublic;
        using var instance = (ContentCheck)Activator.CreateInstance(check, Internal, null, [content], null)!;
        foreach (var rule in check.GetMethods().Where(method => method.IsDefined(typeof(FactAttribute))))
        {
            try
            {
                rule.Invoke(instance, null);
            }
            catch (TargetInvocationException error) when (error.InnerException is XunitException)
            {
                // The rule reports what it found by failing; the findings themselves are kept.
            }
            catch (TargetInvocationException error) when (error.InnerException is UnreadableContentException)
            {
                // A rule that needs the game, which did not start on the edit, leaves the finding to those that do not.
            }
        }
        return instance.Findings;
    }
}

public sealed class ShippedTablesTests
{
    [Fact]
    public void A_damaged_data_folder_names_each_row_that_the_game_cannot_read_no_table_that_it_can_and_a_file_that_is_none()
    {
        var folder = Directory.CreateTempSubdirectory("tables-");
        try
        {
            var tables = Directory.CreateDirectory(Path.Combine(folder.FullName, DataMgr.Folder));
            const string card = "\"TowerID\":0,\"Level\":1,\"Physics\":0,\"Magic\":0,\"ATKSpeed\":1";
            File.WriteAllText(Path.Combine(tables.FullName, "TowerAttributeConfig.json"),
                $$"""{"TowerAttributeConfig":[{"Id":10010,{{card}},"ATKDistance":2.5},{"Id":10020,{{card}},"ATKDistance":3}]}""");
            File.WriteAllText(Path.Combine(tables.FullName, "ResConfig.json"),
                """{"ResConfig":[{"Id":1000,"Name":"","IniValue":0,"Icon":""}]}""");
            File.WriteAllText(Path.Combine(tables.FullName, "PVE.json"), "not a table");
            File.WriteAllText(Path.Combine(tables.FullName, "Extra.json"), "{}");

            var damage = ShippedTables.Damaged(folder.FullName).ToDictionary(table => table.Name);

            // Every other table that the game reads is missing.
            Assert.Equal(DataMgr.Tables.Length - 1, damage.Count);
            Assert.Equal(["BufferConfig.json: is missing, and the game reads it at start."], damage["BufferConfig"].Findings);
            Assert.StartsWith("PVE.json: Line 1: ", Assert.Single(damage["PVE"].Findings));
            Assert.Equal(["TowerAttributeConfig.json row 10010: ATKDistance is 2.5, where a whole number goes."],
                damage["TowerAttributeConfig"].Findings);
            Assert.Equal(["Extra.json: names no table, so the game never reads it"], ShippedTables.Strays(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Nothing_starts_on_a_table_that_cannot_be_read_unless_the_host_stands_in_for_it()
    {
        // It copies the shipped tables, which must all be read but the one that it breaks.
        ShippedTables.ThrowIfUnreadable();
        var folder = Directory.CreateTempSubdirectory("tables-");
        try
        {
            var shipped = Path.Combine(HeadlessHost.ShippedDataFolder, DataMgr.Folder);
            var copy = Directory.CreateDirectory(Path.Combine(folder.FullName, DataMgr.Folder));
            foreach (var file in Directory.EnumerateFiles(shipped))
                File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
            File.WriteAllText(Path.Combine(copy.FullName, "ResConfig.json"), """{"ResConfig":[{"Id":"one"}]}""");
            using var host = new HeadlessHost { DataFolder = folder.FullName };

            var refusal = Assert.Throws<UnreadableContentException>(() => ShippedTables.ThrowIfUnreadable(host));
            host.Overrides[$"{DataMgr.Folder}/ResConfig.json"] = File.ReadAllText(Path.Combine(shipped, "ResConfig.json"));
            ShippedTables.ThrowIfUnreadable(host);

            Assert.Equal("The game cannot read ResConfig.json; the content check says where.", refusal.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
