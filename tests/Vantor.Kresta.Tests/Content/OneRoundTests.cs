using System.Text.Json.Nodes;

namespace Vantor.Kresta.Tests;

public sealed class OneRoundTests
{
    /// <param name="copy">The id under which the row is written again with the changes, or null to change it where it is.</param>
    /// <param name="changes">The fields to change, as a JSON object.</param>
    /// <param name="findings">The start of each line that the check finds, and no more lines.</param>
    [Theory]
    // A new tower kind written alone: no levels, no card, no icon and no sound, but on a page and tab that there are.
    [InlineData("TowerInfoConfig", 10010, 10130, "{}", """
        DefensiveTownerConfig.json lacks row 10130, which TowerInfoConfig row 10130 names as its tower's first level
        TowerAttributeConfig.json lacks row 10130, which the workshop shows as the card of TowerInfoConfig row 10130
        TowerInfoConfig.json row 10130: Id 10130 names no sprite, which the tower's icon must be
        SoundConfig.json: lacks the sounds 10130, which the game plays
        """)]
    // A missing template leaves the row to the rules that compare it with the levels before it.
    [InlineData("DefensiveTownerConfig", 10011, null, """{"Model":"Tower_x.prefab","SellPrice":[[1000,999]]}""", """
        DefensiveTownerConfig.json row 10011: Model 'Tower_x.prefab' is no template
        DefensiveTownerConfig.json row 10011: SellPrice [[1000,999]] returns more of a resource than was paid
        """)]
    public void A_rows_faults_that_do_not_follow_from_one_another_are_told_at_once_and_what_follows_from_them_is_not(
        string table, int id, int? copy, string changes, string findings)
    {
        var text = JsonNode.Parse(File.ReadAllText(Path.Combine(HeadlessHost.ShippedDataFolder, DataMgr.Folder, $"{table}.json")))!;
        var rows = text[table]!.AsArray();
        var row = rows.Single(each => (int)each![nameof(TableRow.Id)]! == id)!;
        if (copy is not null)
        {
            row = row.DeepClone();
            row[nameof(TableRow.Id)] = copy;
            rows.Add(row);
        }
        foreach (var (field, value) in JsonNode.Parse(changes)!.AsObject())
            row[field] = value!.DeepClone();
        using var game = new TestGame { ChecksTables = false };
        game.Host.Overrides[$"{DataMgr.Folder}/{table}.json"] = text.ToJsonString();
        game.Boot();

        var found = new TableCheck().Run().Findings.Select(finding => finding.Text).ToList();
        var expected = findings.Split('\n');
        Assert.True(found.Count == expected.Length && expected.Zip(found).All(pair => pair.Second.StartsWith(pair.First)),
            string.Join('\n', found));
    }
}
