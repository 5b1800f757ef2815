using System.Reflection;
using System.Text.Json.Nodes;
using Xunit.Sdk;

namespace Vantor.Kresta.Tests;

public sealed class ContentCheckTests : ContentCheck
{
    [Fact]
    public void A_finding_names_the_file_row_field_value_and_rule_and_a_rule_that_throws_spoils_no_other_row()
    {
        ResConfig[] rows =
            [new() { Id = 1, Icon = "icon_a" }, new() { Id = 2, Icon = null! }, new() { Id = 3, Icon = "icon_b" }, new() { Id = 4 }];
        Each(rows, "Icon", row => row.Icon, icon => icon.StartsWith("icon_b"), "is not an icon of b");
        Whole(rows, rows => rows.Count > 4, "has four rows or fewer");

        var findings = Assert.ThrowsAny<Exception>(Report).Message.Split('\n');

        Assert.Contains("ResConfig.json row 1: Icon 'icon_a' is not an icon of b", findings);
        Assert.Contains(findings,
            finding => finding.StartsWith("ResConfig.json row 2: Icon null cannot be checked (NullReferenceException: "));
        Assert.Contains("ResConfig.json row 4: Icon '' is not an icon of b", findings);
        Assert.Contains("ResConfig.json: has four rows or fewer", findings);
        Assert.DoesNotContain(findings, finding => finding.Contains("row 3"));
    }
}

/// <summary>The whole content check, run on the shipped tables with one value changed.</summary>
public sealed class CheckOnOneFaultTests
{
    static readonly Type[] Checks = [typeof(AssetCheck), typeof(BattleTableCheck), typeof(TownTableCheck)];

    /// <param name="value">The field's new value as JSON; null takes the row away.</param>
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
    [InlineData("DefensiveTownerConfig", 10011, "NextID", "10013", "TowerInfoConfig.json row 10010: Id 10010 does not lead through")]
    [InlineData("TowerAttributeConfig", 10010, null, null, "TowerInfoConfig.json row 10010: Id 10010 has no catalogue card")]
    [InlineData("DefensiveTownerConfig", 10012, null, null, "TowerInfoConfig.json row 10010: Id 10010 does not lead through")]
    [InlineData("SkillConfig", 100500, "BulletTrail", "1", "SkillConfig.json: has a trajectory, 0 to 3, that no tower's shot takes",
        """{"100510":{"BulletTrail":1},"100520":{"BulletTrail":1}}""")]
    [InlineData("NPCConfig", 11, "FitNPCType", "[4]", "Nothing uses the template 'NPCBehaviour5'")]
    // The shots and the walkers' templates are picked through rows, any of which may be the one that could not be read.
    [InlineData("DefensiveTownerConfig", 10050, "Skill1", "\"x\"", "DefensiveTownerConfig.json row 10050: Skill1 is \"x\"",
        """{"10051":{"Skill1":[100100]},"10052":{"Skill1":[100100]}}""")]
    [InlineData("NPCConfig", 11, "FitNPCType", "\"x\"", "NPCConfig.json row 11: FitNPCType is \"x\"")]
    public void A_fault_in_a_row_is_one_finding_however_many_rules_lean_on_the_row(
        string table, int id, string? field, string? value, string finding, string first = "{}")
    {
        ShippedTables.ThrowIfUnreadable();
        var text = JsonNode.Parse(File.ReadAllText(Path.Combine(HeadlessHost.ShippedDataFolder, DataMgr.Folder, $"{table}.json")))!;
        var rows = text[table]!.AsArray();
        JsonObject Row(int id) => rows.Single(row => (int)row![nameof(TableRow.Id)]! == id)!.AsObject();
        foreach (var (other, fields) in JsonNode.Parse(first)!.AsObject())
            foreach (var (name, each) in fields!.AsObject())
                Row(int.Parse(other))[name] = each!.DeepClone();
        var row = Row(id);
        if (field is null)
            rows.Remove(row);
        else
            row[field] = JsonNode.Parse(value!);
        var tables = new Dictionary<string, string> { [table] = text.ToJsonString() };

        var findings = Checks.SelectMany(check => check.GetMethods().Where(method => method.IsDefined(typeof(FactAttribute)))
            .SelectMany(rule => FindingsOf(check, rule, tables))).ToList();

        Assert.StartsWith(finding, Assert.Single(findings));
    }

    static IReadOnlyList<string> FindingsOf(Type check, MethodInfo rule, IReadOnlyDictionary<string, string> tables)
    {
        const BindingFlags Internal = BindingFlags.Instance | BindingFlags.NonPublic;
        using var instance = (ContentCheck)Activator.CreateInstance(check, Internal, null, [tables], null)!;
        try
        {
            rule.Invoke(instance, null);
        }
        catch (TargetInvocationException error) when (error.InnerException is XunitException)
        {
            // The rule reports what it found by failing; the findings themselves are kept.
        }
        return instance.Findings;
    }
}

public sealed class ShippedTablesTests
{
    [Fact]
    public void A_damaged_data_folder_names_each_row_that_the_game_cannot_read_no_table_that_it_can_and_a_file_that_is_no_table()
    {
        var folder = Directory.CreateTempSubdirectory("tables-");
        try
        {
            var tables = Directory.CreateDirectory(Path.Combine(folder.FullName, DataMgr.Folder));
            File.WriteAllText(Path.Combine(tables.FullName, "TowerAttributeConfig.json"),
                """{"TowerAttributeConfig":[{"Id":10010,"ATKDistance":2.5},{"Id":10020,"ATKDistance":3}]}""");
            File.WriteAllText(Path.Combine(tables.FullName, "ResConfig.json"), """{"ResConfig":[{"Id":1000}]}""");
            File.WriteAllText(Path.Combine(tables.FullName, "PVE.json"), "not a table");
            File.WriteAllText(Path.Combine(tables.FullName, "Extra.json"), "{}");

            var damage = ShippedTables.Damaged(folder.FullName);

            Assert.Equal(["PVE", "TowerAttributeConfig"], damage.Select(table => table.Name));
            Assert.StartsWith("PVE.json: ", Assert.Single(damage[0].Findings));
            Assert.Equal(["TowerAttributeConfig.json row 10010: ATKDistance is 2.5, where a whole number goes."], damage[1].Findings);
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
