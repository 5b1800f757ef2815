/*
 * Boots whole games on a test host and checks what a start does: which logic runs, when the record
 * is saved, and how damaged files are told. The tests of damage mostly share one path: reach the
 * log-on screen and quit so that a save exists, replace a file through the host's overrides, boot
 * again and quit. They then expect exit code 1, a single notice that names the file and the place
 * of the fault, and a save that has not changed. The last tests turn on Main.DownLoadAB to bring
 * in the bundle stage, or drive that stage by hand.
 */
using System.Text;
using System.Text.Json;

namespace Vantor.Kresta.Tests;

public class StartUpTests
{
    /// <summary>
    /// The two methods differ in which copy of the logic runs, and the save has to come from the
    /// running one in both.
    /// </summary>
    [Theory]
    [InlineData(AssetLoadMethod.Editor)]
    [InlineData(AssetLoadMethod.StreamingAsset)]
    public void Losing_focus_saves_the_record_of_the_logic_that_is_running(AssetLoadMethod method)
    {
        using var game = new TestGame { CodeLoadMethod = method };
        game.Boot();
        // Shows that the case is what it claims to be: with StreamingAsset the UserDataManager
        // that this test sees must have no instance, as the record is kept by the logic that was
        // loaded.
        Assert.Equal(method == AssetLoadMethod.Editor, UserDataManager.Existing is not null);
        Assert.Contains("town", game.Host.Sounds);

        game.Click("BtnAgree");
        game.Host.World.SetFocus(false);
        // The test calls no Quit between the focus loss and this boot. The agreement was given
        // just before the focus went, so if the button is still hidden on the second start, the
        // agreement was in the save.
        game.Boot();

        Assert.False(game.IsShown("BtnAgree"));
    }

    [Fact]
    public void A_start_through_the_logic_module_logs_no_error()
    {
        using var game = new TestGame { CodeLoadMethod = AssetLoadMethod.StreamingAsset };
        game.Boot();
        game.Click("BtnAgree");
        game.EnterTown();

        // Proves that the log is recorded and that the start came this far; an empty list of
        // errors alone would also pass for a start that did nothing.
        Assert.Contains(game.Host.Logged, line => line.StartsWith("SDK初始化成功", StringComparison.Ordinal));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Five_minutes_of_play_save_as_a_focus_loss_does()
    {
        using var game = TestGame.AfterGuide();
        var file = Path.Combine(game.Host.UserFolder, Preferences.FileName);
        // Held from here on because the play time is measured on the world's own clock, which is
        // apart from the host's UtcNow that jumps below.
        var clock = game.Host.World.Clock;
        // Away is not playing.
        game.Host.UtcNow += TimeSpan.FromHours(2);
        game.Wait(290);
        // The stored stamp is still more than 7200 seconds behind, so neither the jump of two
        // hours nor 290 seconds of play has caused a save.
        Assert.True(UIUtils.GetTotalSeconds() - long.Parse(Stored().BaseUserInfo.OfflineTime) > 2 * 3600);

        // The stored stamp equals the present one only when a save has just been made, so the wait
        // ends at the save. The range after it then puts that save at 300 seconds of play, not
        // merely somewhere within the 15 that are allowed.
        game.WaitUntil(() => Stored().BaseUserInfo.OfflineTime == UIUtils.GetTimeStamp(), seconds: 15);
        Assert.InRange(clock.Time, 300, 302);
        Assert.Equal(ProductionManager.getInstance.WoodProduceTime, Stored().WoodData.WoodProduceTime);
        var saved = File.ReadAllText(file);
        // No frame runs between reading the file and losing the focus, so both saves see the same
        // state, and any difference in the text would come from the way of saving.
        game.Host.World.SetFocus(false);

        Assert.Equal(saved, File.ReadAllText(file));

        // Reads the file afresh at each call. It is decoded twice, because the file is a JSON
        // object of strings and the string under DataKey is itself the record as JSON.
        UserGameData Stored() =>
            GameJson.Read<UserGameData>(
                JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))![UserDataManager.DataKey]);
    }

    /// <summary>
    /// The rows take one file of each kind that a start reads: the module, its symbols, tables, the
    /// manifest and screen templates. The third argument is given where the notice must also name a
    /// place in a source file; where it is left out, naming the file is enough.
    /// </summary>
    [Theory]
    [InlineData(HotUpdateLoader.ModuleFile, null)]
    [InlineData(HotUpdateLoader.ModuleFile, "not a module")]
    [InlineData(HotUpdateLoader.SymbolFile, null)]
    [InlineData("DataTable/MonsterConfig.json", null)]
    [InlineData("DataTable/ResConfig.json", "{\"ResConfig\":[")]
    [InlineData("DataTable/GameStateConfig.json", """{"GameStateConfig":[{"Id":1,"GameState":"LogOn","Mode":"Stak"}]}""")]
    [InlineData("DataTable/TowerAttributeConfig.json", """{"TowerAttributeConfig":[{"Id":10010,"ATKDistance":2.5}]}""")]
    [InlineData("manifest.json", null)]
    // A template of the first screens that cannot be made, where the bake wrote it, and names the place that the bake gave.
    [InlineData("Assets/Prefab/UI/CommonScence/LogOnScene.prefab",
        """<Node name="LogOnScene"><Sprite name="wing" sprte="bat_wing" source="content/templates/monsters/Monster_bat.xml(4)"/></Node>""",
        "content/templates/monsters/Monster_bat.xml(4)")]
    [InlineData("Assets/Prefab/UI/LogOn/Controller/LogOnPanel.prefab",
        """<Rect name="LogOnPanel"><Slider fill="Fill" source="content/templates/logon/LogOnPanel.xml(7)"/></Rect>""",
        "content/templates/logon/LogOnPanel.xml(7)")]
    public void A_file_that_cannot_be_read_ends_the_start_and_leaves_the_save_alone(string file, string? content, string? place = null)
    {
        using var game = TestGame.AtLogOn();
        // Quitting before the save is read lets whatever is written at closing get into the text
        // that is compared later.
        game.Quit();
        var save = Path.Combine(game.Host.UserFolder, Preferences.FileName);
        var before = File.ReadAllText(save);

        // Set for all rows, because the ones for the module and its symbols need a start that
        // loads the logic from files.
        game.CodeLoadMethod = AssetLoadMethod.StreamingAsset;
        // Runs inside the boot, when the scene already holds Launch but the start has still to
        // read the file. The manifest's row needs this moment, as it changes Launch's load method
        // in the scene and turns on the bundle stage.
        game.Boot(() =>
        {
            game.Host.Overrides[file] = content;
            // The manifest is read again only by the bundle stage.
            if (file == "manifest.json")
                (Stage.Scene.Find("Launch")!.Get<Launch>()!.CodeLoadMethod, Main.DownLoadAB) = (AssetLoadMethod.Editor, true);
        });
        // Quits before the save is compared, so a save made at closing by the failed start would
        // be noticed too.
        game.Quit();

        Assert.Equal(1, game.Host.World.ExitCode);
        // There must be exactly one message, and it must hold both texts. Where place is null the
        // file is simply looked for twice.
        Assert.All([file, place ?? file], part => Assert.Contains(part, Assert.Single(game.Host.Messages)));
        Assert.Equal(before, File.ReadAllText(save));
    }

    /// <param name="field">The field to change; null takes the row away.</param>
    /// <param name="value">The field's new value as JSON; null takes the key away.</param>
    /// <param name="place">The row and the field or parameter that the notice names.</param>
    [Theory]
    [InlineData("SkillConfig", 100100, "Effect", "[100199]", "row 100100", "Effect")]
    [InlineData("MonsterConfig", 20002, "Id", "20001", "row 20001", "Id")]
    [InlineData("TowerInfoConfig", 10020, "NeedDiamond", null, "row 10020", "NeedDiamond")]
    [InlineData("DefensiveTownerConfig", 10010, "PurcheasePrice", "[[1000,-50]]", "row 10010", "PurcheasePrice")]
    [InlineData("SkillEffectConfig", 101100, "Oparams", """{"settingId":4011,"skID":101102,"fx":5011}""", "row 101100", "skID")]
    [InlineData("BufferConfig", 4011, "Oparams", """{"inter":0.5,"atyp":1}""", "row 4011", "atyp")]
    [InlineData("SkillEffectConfig", 101001, "Oparams", """{"settingId":4010,"fx":5001,"nmu":3}""", "row 101001", "nmu")]
    [InlineData("BufferConfig", 4003, "Oparams", "{}", "row 4003", "Oparams")]
    // A slow given to the tower that a kill charges, and its attack given to a monster, would each fail at every hit.
    [InlineData("SkillEffectConfig", 100800, "Oparams", """{"settingId":4003}""", "row 100800", "4003")]
    [InlineData("SkillEffectConfig", 100301, "Oparams", """{"settingId":4008}""", "row 100301", "4008")]
    // A value beyond its field's bounds, a word that the code does not compare with, an empty list that it takes from, a template of
    // another kind and a text longer than its box: each told at its own field.
    [InlineData("StorehouseConfig", 1006, "IniStorage", "-1", "row 1006", "IniStorage -1 is below 1")]
    [InlineData("StorehouseConfig", 1007, "IniStorage", "0", "row 1007", "IniStorage 0 is below 1")]
    [InlineData("StorehouseConfig", 1009, "StorageIncrease", "2000000000", "row 1009", "StorageIncrease 2000000000 is above")]
    [InlineData("MaterialFactoryConfig", 1001, "UpgradeCost", "[[1001,2000000000],[1002,70]]", "row 1001", "UpgradeCost")]
    [InlineData("IniGameDataConfig", 100001, "WaitWavetTime", "-4", "row 100001", "WaitWavetTime -4 is below 0")]
    [InlineData("PVE", 1, "Delay", "-50", "row 1", "Delay -50 is below 0")]
    [InlineData("CastleUpgradeConfig", 1000, "IniLevel", "2", "row 1000", "IniLevel 2 is above 1")]
    [InlineData("DefensiveTownerConfig", 10010, "Attack_SP", "0", "row 10010", "Attack_SP 0 is not above 0")]
    [InlineData("SkillConfig", 100100, "BulletSp", "0", "row 100100", "BulletSp 0 is not above 0")]
    [InlineData("NPCConfig", 1, "FitNPCType", "[]", "row 1", "FitNPCType [] is empty")]
    [InlineData("DefensiveTownerConfig", 10010, "Skill1", "[]", "row 10010", "Skill1 [] is empty")]
    [InlineData("SkillConfig", 100100, "Condition", "\"lockTarget\"", "row 100100", "Condition 'lockTarget' is none of")]
    [InlineData("GameStateConfig", 0, "GameState", "\"LogO\"", "row 0", "GameState 'LogO' is none of")]
    [InlineData("MonsterConfig", 20001, "Model", "\"Tower_archer_1.prefab\"", "row 20001", "'Tower_archer_1.prefab' is a template of")]
    [InlineData("BuildingConfig", 1001, "Name", "\"城堡城堡城堡城堡\"", "row 1001", "Name '城堡城堡城堡城堡' is longer than")]
    [InlineData("RandomNameConfig", 3, "Name", "\"勇敢又聪明的大眼睛猫头鹰\"", "row 3", "Name '勇敢又聪明的大眼睛猫头鹰' is longer than")]
    [InlineData("ShopADConfig", 1000, "TaskDesc", "\"今日观看{0}次视频\"", "row 1000", "TaskDesc '今日观看{0}次视频' leaves out {1}")]
    // A row that the code reads by a fixed id, place or name.
    [InlineData("ScrappyDataConfig", 1000, null, null, "lacks row 1000", "refund")]
    [InlineData("StorehouseConfig", 1007, null, null, "lacks row 1007", "storehouses")]
    [InlineData("MarketConfig", 1000, null, null, "lacks a first row", "market")]
    [InlineData("FXPlayConfig", 1004, null, null, "lacks row 1004", "plays")]
    [InlineData("ADsRewardConfig", 1, null, null, "lacks row 1", "video offers")]
    [InlineData("GameStateConfig", 2, "GameState", "\"MailState\"", "GameState is 'HomePageState'", "enters")]
    [InlineData("GameStateConfig", 0, "Mode", "\"\"", "row 0", "Mode")]
    [InlineData("TowerGridFeeConfig", 4, null, null, "lacks row 4", "slots")]
    // Each fault at its own row and field.
    [InlineData("DefensiveTownerConfig", 10011, "NextID", "10013", "row 10011", "NextID")]
    [InlineData("TowerAttributeConfig", 10010, "Id", "10990", "row 10990", "Id 10990 is no tower kind")]
    [InlineData("PVE", 9, "Monster", "-9", "row 9", "Monster")]
    // What random edits found that the game let through and then played wrong.
    [InlineData("CastleUpgradeConfig", 1000, "CallBossSecond", "3002", "row 1000", "CallBossSecond 3002 is above 99")]
    [InlineData("CastleUpgradeConfig", 1000, "CallBossSecond", "0", "row 1000", "CallBossSecond 0 is below 1")]
    [InlineData("ShopADConfig", 1000, "ADRewardsIcon", "[\"goods_gem_1\",\"goods_gem_2\"]", "row 1000", "ADRewardsIcon")]
    [InlineData("ShopADConfig", 1000, "ADRewards", "[[1003,10],[1003,15]]", "row 1000", "ADRewards")]
    [InlineData("TowerAttributeConfig", 10030, "Magic", "1000000000", "row 10030", "Magic 1000000000 is above 9999")]
    [InlineData("TowerAttributeConfig", 10030, "Magic", "5", "row 10030", "Magic 5 is not 0")]
    [InlineData("GameStateConfig", 0, "ControllerUri", "\"SetPanel.prefab\"", "row 0", "is not LogOnPanel.prefab")]
    [InlineData("GameStateConfig", 4, "ControllerUri", "\"SetPanel.prefab\"", "row 4", "is not RankingPanel.prefab")]
    [InlineData("GameStateConfig", 1, "SceneUri", "\"HomePageScene.prefab\"", "row 1", "SceneUri 'HomePageScene.prefab' is not empty")]
    [InlineData("MonsterConfig", 20002, "Id", "-1", "row -1", "Id -1 is below 1")]
    [InlineData("GameStateConfig", 10, "Mode", "\"Default\"", "row 10", "Mode 'Default' is not Stack")]
    [InlineData("GameStateConfig", 10, "IsHomeUI", "true", "row 10", "IsHomeUI true is not false")]
    [InlineData("TowerInfoConfig", 10020, "Id", "0", "row 0", "Id 0 is below 1")]
    [InlineData("CoordinateConfig", 11, "RouteID", "0", "row 11", "RouteID 0 is below 1")]
    public void A_table_that_breaks_a_rule_of_play_ends_the_start_with_its_place_and_leaves_the_save_alone(
        string table, int id, string? field, string? value, string row, string place)
    {
        using var game = TestGame.AtLogOn();
        game.Quit();
        var save = Path.Combine(game.Host.UserFolder, Preferences.FileName);
        var before = File.ReadAllText(save);
        // A null field takes away the whole row and a null value only the key. Set is given the
        // row's old id, so where Id itself is edited the expected row is the new one: 20002
        // changed to -1 is told as row -1.
        var edit = new TableEdit(table).Set(id, field, value);
        var file = edit.File;
        game.Host.Overrides[file] = edit.ToString();

        game.Boot();
        game.Quit();

        Assert.Equal(1, game.Host.World.ExitCode);
        var notice = Assert.Single(game.Host.Messages);
        Assert.Contains(file, notice);
        // The row and the place must stand in the same line, so a notice that names the row for
        // one fault and the field for another does not pass. Case is ignored for the row only,
        // because a line may begin with it as \"Row 1006\" or hold it further on as \"row 1006\".
        Assert.Contains(notice.Split('\n'), line => line.Contains(row, StringComparison.OrdinalIgnoreCase) && line.Contains(place));
        // Compared after the second Quit, so neither the failed start nor its closing may have
        // written the save.
        Assert.Equal(before, File.ReadAllText(save));
    }

    /// <summary>Edits of a shipped table's file: the first text to find, the bytes written in its place, and the place told.</summary>
    public static TheoryData<string, string, byte[], string> FileEdits => new()
    {
        { "ResConfig", "{", [.. Encoding.UTF8.Preamble, .. "{"u8], "Line 1: the file begins with a byte-order mark" },
        // A name saved in an older two-byte encoding of Chinese, which would show garbled.
        { "ResConfig", "金币", [0xBD, 0xF0, 0xB1, 0xD2], "Line 2, in row 1000: the text is not UTF-8" },
        { "BuildingConfig", "\"Name\":\"集市\"", "\"Name\":\"集市\",\"Name\":\"市场\""u8.ToArray(), "Line 5, in row 1003: the key \"Name\"" },
        { "ResConfig", "\n]}", "\n],\"ResConfig\":[]}"u8.ToArray(), "Line 6, after row 1003: the key \"ResConfig\"" },
        // A name that was read in a one-byte encoding and saved again, still good UTF-8.
        { "ResConfig", "金币", Encoding.UTF8.GetBytes(Encoding.Latin1.GetString("金币"u8)), "Row 1000: Name holds the control character" },
    };

    /// <summary>What a reader would pass over in silence: a mark before the text, another encoding, a key written twice.</summary>
    [Theory]
    [MemberData(nameof(FileEdits))]
    public void A_table_file_that_is_not_read_as_it_was_written_ends_the_start_at_its_line_and_leaves_the_save_alone(
        string table, string find, byte[] written, string place)
    {
        using var game = TestGame.AtLogOn();
        game.Quit();
        var save = Path.Combine(game.Host.UserFolder, Preferences.FileName);
        var before = File.ReadAllText(save);
        var file = $"{DataMgr.Folder}/{table}.json";
        // Works on bytes and not on text, because some edits are not valid UTF-8 or put a
        // byte-order mark in front, which a string could not carry to the reader unchanged.
        var bytes = File.ReadAllBytes(Path.Combine(HeadlessHost.ShippedDataFolder, file));
        // Only the first occurrence is replaced. A text that the shipped file no longer holds
        // gives -1, and the slice below then throws, so an edit cannot quietly do nothing.
        var at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(find));
        // The tail is found by the encoded length, not by the count of characters: \"金币\" is two
        // characters but six bytes, so putting four bytes in its place makes the file two bytes
        // shorter.
        game.Host.ByteOverrides[file] = [.. bytes[..at], .. written, .. bytes[(at + Encoding.UTF8.GetByteCount(find))..]];

        game.Boot();
        game.Quit();

        Assert.Equal(1, game.Host.World.ExitCode);
        var notice = Assert.Single(game.Host.Messages);
        Assert.Contains(file, notice);
        // The place holds both the line and the words for the fault, so a notice with the right
        // fault at the wrong line fails.
        Assert.Contains(place, notice);
        Assert.Equal(before, File.ReadAllText(save));
    }

    [Fact]
    public void Faults_in_several_tables_are_one_notice_that_names_the_first_five_and_counts_the_rest()
    {
        // It changes the shipped tables, which must keep every rule but the ones that it breaks.
        ShippedTables.ThrowIfUnreadable();
        using var game = new TestGame();
        // Two tables with three bad rows each make six faults, one more than the notice lists, so
        // the cut and the count of the rest are both seen.
        foreach (var table in new[] { "SkillConfig", "SkillEffectConfig" })
        {
            var edit = new TableEdit(table);
            // Changes the rows inside the edit itself, so the text written below holds them. A
            // table with fewer than three rows would give fewer faults and fail the counts at the
            // end.
            foreach (var row in edit.Rows.Take(3))
                row!["Fx"] = 99;
            game.Host.Overrides[edit.File] = edit.ToString();
        }

        game.Boot();

        Assert.Equal(1, game.Host.World.ExitCode);
        var notice = Assert.Single(game.Host.Messages);
        Assert.Contains("files DataTable/SkillConfig.json, DataTable/SkillEffectConfig.json are damaged", notice);
        // Counts lines with the same words from either table, so the five may be shared between
        // the two in any way.
        Assert.Equal(5, notice.Split('\n').Count(line => line.Contains(" Fx 99 names 99, which FXPlayConfig lacks")));
        Assert.EndsWith("\n… and 1 more.", notice);
    }

    [Fact]
    public void The_bundle_stage_loads_everything_before_the_first_screen()
    {
        using var game = new TestGame();
        game.Boot(() => Main.DownLoadAB = true);

        // An asset counts as loaded by itself or through the bundle that the manifest gives for
        // it, so the check holds for either way of loading.
        Assert.All(Stage.Assets.Manifest.Assets, asset =>
            Assert.True(Stage.Assets.IsLoaded(asset.Key) || Stage.Assets.IsBundleLoaded(asset.Value)));
        Assert.False(game.IsShown("Loading"));
        // Compares by reference: the state on top must be the very LogOnState that the screens
        // hold, so the bundle stage has handed over and left nothing above it.
        Assert.Same(game.Screens.LogOnState, game.Top);
    }

    [Fact]
    public void The_bundle_stage_reports_a_bundle_that_fails()
    {
        const string file = "Assets/Prefab/UI/LogOn/Controller/LogOnPanel.prefab";
        // The nested initializer adds to the overrides that the host already has, before the first
        // boot.
        using var game = new TestGame { Host = { Overrides = { [file] = null } } };
        game.Boot(() => Main.DownLoadAB = true);

        Assert.Equal(1, game.Host.World.ExitCode);
        Assert.Contains(file, Assert.Single(game.Host.Messages));
    }

    [Fact]
    public void The_bundle_stage_finishes_on_an_empty_manifest()
    {
        using var game = TestGame.AtLogOn();
        game.Host.Overrides["manifest.json"] = """{"Assets":{},"Sprites":{}}""";
        // A start before this may have left the flag true; cleared here, it can only become true
        // through the stage below.
        Main.DownFinsh = false;
        var stage = new DownloadAB();

        // The override has to be in place before this call, which begins the stage. With nothing
        // to load, two frames and one Update must be enough to finish; a stage that waits for a
        // first loaded bundle would never set the flag.
        stage.IniManifet();
        game.Host.Step(2);
        stage.Update();

        Assert.True(Main.DownFinsh);
    }
}
