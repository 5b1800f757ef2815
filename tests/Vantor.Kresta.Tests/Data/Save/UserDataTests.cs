/*
 * Checks how the player's record is made, saved, read back and recovered. Each test builds a bare
 * world with tables, changes the record through the manager or through game events, and often
 * restarts the world so that the record must come out of storage again. Tests of damage write a
 * faulty text or file before the restart, then look at the host's messages to tell a normal start
 * from a recovery. The record is first made or loaded when the manager is first reached, so rows
 * that shape it must be installed before that.
 */
using System.Text.Json.Nodes;

namespace Vantor.Kresta.Tests;

public class UserDataTests
{
    /// <summary>
    /// Properties rather than fields, so that each use asks for the manager, record and text of the
    /// moment, also after a restart.
    /// </summary>
    static UserDataManager Player => UserDataManager.getInstance;
    static UserGameData Record => Player.userGameData;
    static string Stored => Stage.Preferences.Get(UserDataManager.DataKey)!;

    [Fact]
    public void A_first_run_stores_a_record_made_from_the_tables()
    {
        using var world = BareWorld.WithTables();
        ResConfigMgr.Install(new ResConfig { Id = 1001, IniValue = 7 }, new ResConfig { Id = 1000, IniValue = 9 });
        StorehouseConfigMgr.Install(new[] { 1006, 1007, 1009, 1010 }.Select(id => new StorehouseConfig { Id = id, Unlocked = id }));
        // The initial levels come out as 1 and 2, and each storehouse's Unlocked is its own id, so
        // a value that lands in the wrong building or slot shows in the stored text.
        MaterialFactoryConfigMgr.Install(new[] { 1001, 1002 }.Select(id => new MaterialFactoryConfig { Id = id, IniLevel = id - 1000 }));

        Player.Startup();

        // The line break is taken out of the expected text because the record is stored as compact
        // JSON on one line.
        Assert.Contains("""
            "WoodData":{"Level":1,"State":0,"StorageValue":0,"WoodProduceTime":0,"Storehouse1":1009,"Storehouse2":1010},
            "RockData":{"Level":2,"State":0,"StorageValue":0,"RockProduceTime":0,"Storehouse1":1006,"Storehouse2":1007}
            """.ReplaceLineEndings(""), Stored);
        // The resources keep the order of their rows, 1001 before 1000, and are not sorted by id.
        Assert.Contains("""[{"ID":1001,"Value":7},{"ID":1000,"Value":9}],"SkillDatas":[]""", Stored);
        Assert.Contains("\"UserAdsDatas\":null,\"ShopAdsData\":null,\"DroppedBoxData\":null,\"ChallengeStageData\":null", Stored);
        // The first ranking entry is passed over. The 100 others and the player make 101 names,
        // which must all differ and be listed as used in this order, with the player's last.
        var names = Record.RankData.AIRankDatas.Skip(1).Select(rival => rival.NameID).Append(Player.BaseUserInfo.UserNameID);
        Assert.Equal(101, names.Distinct().Count());
        Assert.Equal(names, Player.GetUseNameIDs());
    }

    [Fact]
    public void A_first_run_that_fails_stores_nothing()
    {
        using var world = BareWorld.WithTables();
        StorehouseConfigMgr.Install();

        // Without storehouse rows the first access throws while the record is being made. The next
        // access does return a manager, and its save must not write the half-made record.
        Assert.Throws<KeyNotFoundException>(() => Player);
        Player.SaveData();

        Assert.Null(Stored);
    }

    [Fact]
    public void Progress_and_what_the_listeners_add_at_the_save_outlast_a_restart()
    {
        using var world = BareWorld.WithTables();
        // The count is read back after the restart, so what a listener adds must be in the record
        // before it is written.
        new Subscriptions().On(GameEventID.G_SaveData, () => Record.MarketData.MarketProduceTime++);
        var start = long.Parse(Player.BaseUserInfo.OfflineTime);
        GameEventID.GL_ROUNDBOSS.Send(4);
        GameEventID.GL_GUIDESTART.Send();
        Assert.Equal(1, Player.GetChallengeStageData().TargetStage);
        world.Host.UtcNow += TimeSpan.FromSeconds(100);
        // Until IsInitMain is set, going offline leaves OfflineTime as it was, although the clock
        // has moved 100 seconds.
        Player.Offline();
        Assert.Equal($"{start}", Player.BaseUserInfo.OfflineTime);
        Player.IsInitMain = true;
        Player.Offline();
        Player.SaveData();

        world.Restart();

        var user = Player.BaseUserInfo;
        // ProtectTime lies 86400 seconds, one day, after the start and does not move with the
        // clock, while OfflineTime takes the 100 seconds in.
        Assert.Equal((4, start + 86400, $"{start + 100}"), (user.KillBossCount, user.ProtectTime, user.OfflineTime));
        Assert.Equal(2, Record.MarketData.MarketProduceTime);
        // Writing the loaded record again must give the very text that was stored, so no field is
        // lost or altered on the way.
        Assert.Equal(Stored, GameJson.Write(Record));
        Assert.Empty(world.Host.Messages);
    }

    [Fact]
    public void A_skill_point_comes_with_an_upgrade_made_and_returns_with_a_reset()
    {
        using var world = BareWorld.WithTables();
        var towers = Record.TowerUnitData;
        GameEventID.U_UpgradeCastle.Send();
        Assert.Equal(0, towers.TowerSkillPoint);
        // Only the completed upgrade grants the point; the event that begins it leaves the count
        // at 0.
        GameEventID.U_CastleUpgradeComplete.Send();
        towers.UseTowerSkillPoint = 2;
        // The inner assignment yields 77, so the tower goes into the team's second slot and the
        // unlocked list at once.
        towers.TowerUnlockedIDs.Add(towers.TowerTeamIDs[1] = 77);

        Player.CreateTowerUnitData();

        // The one point earned and the two marked as used make 3 free points, and none stay used.
        Assert.Equal((3, 0), (towers.TowerSkillPoint, towers.UseTowerSkillPoint));
        Assert.DoesNotContain(77, towers.TowerUnlockedIDs.Concat(towers.TowerTeamIDs));
    }

    [Fact]
    public void Renaming_goes_on_after_the_names_have_run_out()
    {
        using var world = BareWorld.WithTables();
        // Of the 103 names the rivals hold 100, which leaves three for the player. Twenty renames
        // therefore use up the fresh names early and must go on by reusing the player's own.
        RandomNameConfigMgr.Install(Enumerable.Range(1, 103).Select(id => new RandomNameConfig { Id = id }));
        var names = new List<int>();
        Player.SubscribeUserName(names.Add);

        for (var i = 0; i < 20; i++)
            Player.RandomUserName();

        Assert.Equal(3, names.Take(3).Distinct().Count());
        // Once names repeat, two in a row must still differ, or a rename would seem to do nothing.
        Assert.All(names.Zip(names.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.DoesNotContain(Record.RankData.AIRankDatas, rival => names.Contains(rival.NameID));
        Assert.Equal(103, Player.GetUseNameIDs().Count);
    }

    /// <summary>
    /// A null json removes the key, while the text "null" stores a JSON null; both must be refused.
    /// Values are checked beyond their kind too: the long OfflineTime is a well-formed number, and
    /// the two resource entries are each readable but share an id.
    /// </summary>
    [Theory]
    [InlineData("CastleData", null)]
    [InlineData("SoundData", "null")]
    [InlineData("WoodData.Level", "\"high\"")]
    [InlineData("BaseUserInfo.UserNameID", "-5")]
    [InlineData("BaseUserInfo.OfflineTime", "\"99999999999999\"")]
    [InlineData("ShopAdsData", """{"Tomorrow":"soon"}""")]
    [InlineData("ResDatas", """[{"ID":1000},{"ID":1000}]""")]
    [InlineData("ResDatas", "[null]")]
    [InlineData("RankData.AIRankDatas", """[{"User":1}]""")]
    [InlineData("TowerUnitData.TowerTeamIDs", "[5,0,0,0,0]")]
    [InlineData("TowerUnitData.UnLockedGrid", "[]")]
    [InlineData("UseNameIDs", "{}")]
    public void A_record_that_lacks_what_the_game_needs_gives_way_to_the_last_good_copy(string path, string? json)
    {
        using var world = BareWorld.WithTables();
        Record.CastleData.Level = 7;
        Player.SaveData();
        world.Restart();
        Player.Startup();
        Edit(path, json);

        world.Restart();

        Assert.Equal(7, Record.CastleData.Level);
        // All the edits but that of CastleData leave level 7 in the record itself, so it is this
        // message that shows the copy was read.
        Assert.Contains("last good copy", Assert.Single(world.Host.Messages));
    }

    [Fact]
    public void An_unreadable_record_without_a_copy_is_kept_aside_and_the_game_starts_afresh()
    {
        using var world = BareWorld.WithTables();
        // The torn text is set before the manager is first reached, so no good copy has been made
        // that could take its place.
        Stage.Preferences.Set(UserDataManager.DataKey, "{torn");

        world.Restart();

        Assert.Equal(101, Record.RankData.AIRankDatas.Count);
        Assert.Contains("starts afresh", Assert.Single(world.Host.Messages));
        Assert.Contains("{torn", File.ReadAllText(Directory.GetFiles(world.Host.UserFolder, "*damaged*").Single()));
    }

    [Fact]
    public void A_file_without_the_record_does_not_start_a_new_game_over_the_copy()
    {
        using var world = BareWorld.WithTables();
        Record.CastleData.Level = 7;
        Player.SaveData();
        // Flushed first, so that nothing still waiting to be written goes over the file put in its
        // place. That file is valid JSON without the record's key, which alone would look like a
        // first run.
        Stage.Preferences.Flush();
        File.WriteAllText(Path.Combine(world.Host.UserFolder, Preferences.FileName), "{}");

        world.Restart();

        Assert.Equal(7, Record.CastleData.Level);
        Assert.Contains("last good copy", Assert.Single(world.Host.Messages));
    }

    [Fact]
    public void Optional_records_may_be_absent()
    {
        using var world = BareWorld.WithTables();
        Player.Startup();
        foreach (var name in new[] { "NoviceGuideData", "AlchemyData", "UseNameIDs", "ShopAdsData" })
            Edit(name, null);

        world.Restart();

        Assert.Equal((0, 0), (Player.GetNoviceGuideData().UnlockTowerSort, Player.GetAlchemyData().RedPointState));
        // No message means that the record itself was accepted, not replaced by the copy.
        Assert.Empty(world.Host.Messages);
    }

    /// <summary>Replaces a value in the stored record, or without a text removes its key.</summary>
    static void Edit(string path, string? json)
    {
        // For "WoodData.Level" the walk stops at WoodData and the last key is changed there; a
        // path of one key changes the record's root. Only the stored text is edited, so the loaded
        // record notices nothing until a restart.
        var (record, keys) = (JsonNode.Parse(Stored)!, path.Split('.'));
        var owner = keys[..^1].Aggregate(record, (node, key) => node[key]!).AsObject();
        if (json is null)
            owner.Remove(keys[^1]);
        else
            owner[keys[^1]] = JsonNode.Parse(json);
        Stage.Preferences.Set(UserDataManager.DataKey, record.ToJsonString());
    }
}
