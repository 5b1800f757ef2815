using System.Text.Json.Nodes;

namespace Vantor.Kresta.Tests;

public sealed class OneRoundTests
{
    [Fact]
    public void A_rows_faults_that_do_not_follow_from_one_another_are_told_at_once_and_what_follows_from_them_is_not()
    {
        // A new tower kind written alone: no levels, no card, no icon and no sound, but on a page and tab that there are.
        const string table = nameof(TowerInfoConfig);
        var text = JsonNode.Parse(File.ReadAllText(Path.Combine(HeadlessHost.ShippedDataFolder, DataMgr.Folder, $"{table}.json")))!;
        var rows = text[table]!.AsArray();
        var added = rows[0]!.DeepClone();
        added[nameof(TableRow.Id)] = 10130;
        rows.Add(added);
        using var game = new TestGame { ChecksTables = false };
        game.Host.Overrides[$"{DataMgr.Folder}/{table}.json"] = text.ToJsonString();
        game.Boot();

        var findings = new TableCheck().Run().Findings.Select(finding => finding.Text);

        Assert.Equal(
        [
            "DefensiveTownerConfig.json lacks row 10130, which TowerInfoConfig row 10130 names as its tower's first level",
            "TowerAttributeConfig.json lacks row 10130, which the workshop shows as the card of TowerInfoConfig row 10130",
            "TowerInfoConfig.json row 10130: Id 10130 names no sprite, which the tower's icon must be",
            "SoundConfig.json: lacks the sounds 10130, which the game plays",
        ], findings);
    }
}
