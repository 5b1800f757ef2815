/*
 * Checks how table files are loaded and how faults in them are told. Each test puts replacement
 * files into a bare world's host, by text or by raw bytes, and then loads all tables. A good load
 * is judged by its single report and by the rows it leaves in the managers; a bad one by the
 * host's one message and, in the test of rows, by the exit code. Faults of the file itself are
 * also put to ShippedTables, which must tell them in the same words.
 */
using System.Text;

namespace Vantor.Kresta.Tests;

public class TableTests
{
    /// <summary>
    /// The path by which the host's overrides know the file: the table folder, then the table's
    /// name.
    /// </summary>
    const string ResFile = "DataTable/ResConfig.json";

    [Fact]
    public void The_load_reports_once_with_every_row_in_order_and_by_id()
    {
        using var world = new BareWorld();
        world.Host.Overrides[ResFile] = """
            {"ResConfig":[{"Id":2,"Name":"a","IniValue":0,"Icon":""},{"Id":1,"Name":"b","IniValue":0,"Icon":""}]}
            """;
        // Each report notes whether another table's manager exists by then, so the single true
        // expected below shows both that the load was reported once and that this table was
        // already in place.
        var reports = new List<bool>();
        DataMgr.getInstance.Loadsuccess = () => reports.Add(DiamondBuyConfigMgr.m_ins is not null);

        world.LoadTables();
        // A further callback and two more steps of the host give a second report its chance to
        // appear.
        DataMgr.getInstance.Callback();
        world.Host.Step(2);

        Assert.Equal([true], reports);
        // The list keeps the file's order, ids 2 then 1, while the dictionary finds row 1, named
        // "b", by its id.
        Assert.Equal(["a", "b"], ResConfigMgr.m_ins.List_Datas.Select(row => row.Name));
        Assert.Equal("b", ResConfigMgr.m_ins.Dic_Datas[1].Name);
        // The load leaves this manager unset.
        Assert.Null(TowerConfigMgr.m_ins);
    }

    /// <summary>
    /// Each case gives a file, its text or null for a missing file, and a fragment that the message
    /// must contain. A fragment that begins with a blank line pins the row as the first one told,
    /// so no earlier row was found at fault. The SkillConfig case shows how faults are gathered:
    /// all three rows are told in order, but rows 1 and 3, which hold an unreadable value, are told
    /// for that value alone, although they lack as many fields as row 2, whose absent keys are
    /// listed.
    /// </summary>
    [Theory]
    [InlineData(ResFile, null, "Could not find")]
    [InlineData(ResFile, """{"ResConfig":[{"Id":1}""", "Line 1, after row 1: ")]
    [InlineData(ResFile, """{"ResConfig":[{"Id":"one"}]}""", "The row at index 0: Id is \"one\", where a whole number goes.")]
    [InlineData(ResFile, """{"ResConfig":[{"Id":1,"Name":null}]}""", "Row 1: Name is null, where a text goes.")]
    [InlineData(ResFile, """{"ResConfig":[{"Id":1},null]}""", "The row at index 1: it is null, where a row goes.")]
    [InlineData(ResFile, """{"resconfig":[]}""", "is missing")]
    [InlineData(ResFile, "null", "is null")]
    [InlineData("DataTable/TowerAttributeConfig.json",
        """{"TowerAttributeConfig":[{"Id":10010,"Physics":12},{"Id":10020,"ATKDistance":2.5}]}""",
        "Row 10020: ATKDistance is 2.5, where a whole number goes.")]
    [InlineData("DataTable/GameStateConfig.json", """{"GameStateConfig":[{"Id":1,"GameState":"LogOn","Mode":"Stak"}]}""",
        "Row 1: Mode is \"Stak\", which is none of \"\", \"Default\", \"Stack\".")]
    [InlineData("DataTable/SkillConfig.json", """{"SkillConfig":[{"Id":1,"Effect":[2,"x"]},{"Id":2},{"Id":3,"BulletTrail":9}]}""",
        "Row 1: Effect is [2,\"x\"], where a list of whole numbers goes.\nRow 2: Buttle_Num, BulletTrail, BulletDegree, BulletSp, "
            + "Condition, Atk_Type, Atk_Range, Atk_Dis, Effect, Compent, Fx, describe are missing: each row has exactly the fields of "
            + "SkillConfig.\nRow 3: BulletTrail is 9, which is none of -1, 0, 1, 2, 3.")]
    // A row has exactly the keys of its record's fields, and an id of its own.
    [InlineData(ResFile, """{"ResConfig":[{"Id":1,"Name":"a","Icon":"","Value":0}]}""",
        "Row 1: Value is unknown, and IniValue is missing: each row has exactly the fields of ResConfig.")]
    [InlineData(ResFile, """
        {"ResConfig":[{"Id":2,"Name":"a","IniValue":0,"Icon":""},{"Id":2,"Name":"b","IniValue":0,"Icon":""}]}
        """, "\n\nRow 2: Id 2 is the id of an earlier row too.")]
    // The kinds that a row may name are those that the battle makes.
    [InlineData("DataTable/SkillEffectConfig.json", """{"SkillEffectConfig":[{"Id":1,"Type":"DAMAGE"},{"Id":2,"Type":"RECOVER"}]}""",
        "Row 2: Type is \"RECOVER\", which is none of \"DAMAGE\", ")]
    [InlineData("DataTable/BufferConfig.json", """{"BufferConfig":[{"Id":1,"Type":"DAMAGE","Class":"BufferBase","AddType":"UNIQUE"}]}""",
        "Row 1: Class is \"BufferBase\", which is none of ")]
    // What a buffer's class or an effect's kind reads from its parameters must be there, and of its kind; a number may be a text.
    [InlineData("DataTable/BufferConfig.json", """
        {"BufferConfig":[{"Id":4003,"Type":"ATTRIBUTE_ALTER_VAL","Class":"DamagerBuffer","AddType":"REPLACE","Oparams":{"sppet":-25}}]}
        """, "\n\nRow 4003: Oparams has no \"inter\", which DamagerBuffer reads.")]
    [InlineData("DataTable/BufferConfig.json", """
        {"BufferConfig":[{"Id":4009,"Type":"DAMAGE","Class":"LockDamageBuffer","AddType":"REPLACE","Oparams":{"inter":"0.5","times":15}}]}
        """, "\n\nRow 4009: Oparams has no \"max\", which LockDamageBuffer reads with \"times\".")]
    [InlineData("DataTable/SkillEffectConfig.json", """{"SkillEffectConfig":[{"Id":100300,"Type":"DAMAGEICEBLADE","Oparams":{"MP":3}}]}""",
        "\n\nRow 100300: Oparams has no \"settingId\", which DAMAGEICEBLADE reads.")]
    [InlineData("DataTable/SkillEffectConfig.json",
        """{"SkillEffectConfig":[{"Id":100500,"Type":"DAMAGEBOOMERANGE","Oparams":{"MP":"many","ATI":60}}]}""",
        "\n\nRow 100500: Oparams has \"MP\":\"many\", where DAMAGEBOOMERANGE reads a whole number.")]
    [InlineData("DataTable/SkillEffectConfig.json",
        """{"SkillEffectConfig":[{"Id":101101,"Type":"ADD_TRAPONCE","Oparams":{"skIDs":"101102,x"}}]}""",
        "\n\nRow 101101: Oparams has \"skIDs\":\"101102,x\", where ADD_TRAPONCE reads ids, as \"1,2\".")]
    // A patch's row is read by the patch that it lays too, and the aura before it is sound: an id as a text, "num" and "skID" left out.
    [InlineData("DataTable/SkillEffectConfig.json", """
        {"SkillEffectConfig":[{"Id":1,"Atk_type":0,"Atk_range":1,"Atk_dis":0,"Type":"ADD_TRAP","selectChains":0,"duration":0,
            "Oparams":{"settingId":"4010","fx":5001},"Fx":0},
            {"Id":2,"Type":"ADD_TRAP_ALONE","Oparams":{"settingId":4011,"skID":101101}}]}
        """, "\n\nRow 2: Oparams has no \"fx\", which ADD_TRAP_ALONE reads.")]
    // A key that none of what the row's kind or class reads is one that it passes over: a slip of the pen.
    [InlineData("DataTable/SkillEffectConfig.json", """
        {"SkillEffectConfig":[{"Id":1,"Type":"ADD_TRAP","Oparams":{"settingId":4010,"fx":5001,"nmu":3}}]}
        """,
        "\n\nRow 1: Oparams has \"nmu\", which ADD_TRAP does not read: it reads \"settingId\", \"num\", \"skID\", \"fx\".")]
    [InlineData("DataTable/BufferConfig.json", """
        {"BufferConfig":[{"Id":4008,"Type":"ATTRIBUTE_ALTER_PET","Class":"AlterBufferPet","AddType":"REPLACE",
            "Oparams":{"atkpet":20,"sppet":5}}]}
        """, "\n\nRow 4008: Oparams has \"atkpet\", \"sppet\", of which AlterBufferPet reads only one.")]
    [InlineData("DataTable/DefensiveTownerConfig.json", """{"DefensiveTownerConfig":[{"Id":10010,"Compents":[2,3]}]}""",
        "Row 10010: Compents is 3, which is none of 1, 2, 4, ")]
    [InlineData("DataTable/MonsterConfig.json", """{"MonsterConfig":[{"Id":1,"Compents":[1,-1]}]}""",
        "Row 1: Compents is -1, which is none of 1, 2, 4, ")]
    public void A_bad_table_ends_the_game_with_its_name_and_every_row_that_cannot_be_read(string file, string? text, string cause)
    {
        using var world = new BareWorld();
        world.Host.Overrides[file] = text;
        // Set before the load, so that a report of success on a bad table fails the test.
        DataMgr.getInstance.Loadsuccess = () => Assert.Fail("The load was reported.");

        world.LoadTables();

        // However many rows are at fault, the player sees one message.
        var message = Assert.Single(world.Host.Messages);
        Assert.Contains(file, message);
        // Carriage returns are taken out so that the fragments, written with plain line feeds,
        // match whatever line ending the message uses.
        Assert.Contains(cause, message.Replace("\r", ""));
        Assert.Equal(1, world.Host.World.ExitCode);
    }

    /// <summary>Faults of the file itself, which no row's reader sees: each is told at the line that an editor shows.</summary>
    public static TheoryData<byte[], string> FileFaults => new()
    {
        { "{\"ResConfig\":[\n  {\"Id\":1000,\"Name\":\"a\"},\n  {\"Id\":1001,\"Name\":}\n]}"u8.ToArray(),
            "Line 3, in row 1001: '}' is an invalid start of a value." },
        { [.. Encoding.UTF8.Preamble, .. "{\"ResConfig\":[]}"u8],
            "Line 1: the file begins with a byte-order mark, which a table does not have: save it as UTF-8 without one." },
        // "金币" as an older encoding of Chinese writes it.
        { [.. "{\"ResConfig\":[\n  {\"Id\":1000,\"Name\":\""u8, 0xBD, 0xF0, 0xB1, 0xD2, .. "\"}\n]}"u8],
            "Line 2, in row 1000: the text is not UTF-8, as a table's is, and its names would show garbled: the file may have been "
                + "saved in another encoding." },
        { "{\"ResConfig\":[\n  {\"Id\":1000,\"Oparams\":{\"a\":1,\"b\":{\"a\":2}},\n   \"Name\":\"a\",\"Name\":\"b\"}\n]}"u8.ToArray(),
            "Line 3, in row 1000: the key \"Name\" comes twice in one object, and the game would read only the later: write each key "
                + "once." },
        { "{\"ResConfig\":[],\n\"ResConfig\":[]}"u8.ToArray(), "Line 2: the key \"ResConfig\" comes twice in one object" },
    };

    /// <summary>
    /// The cases are bytes because a byte-order mark and text in another encoding have to reach the
    /// reader untouched. In the case of the repeated key, "a" also occurs twice but in two nested
    /// objects, which is allowed; only "Name", twice in the same object, is told.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileFaults))]
    public void A_fault_of_the_file_is_told_at_its_line_and_row_by_the_game_and_the_content_check_alike(byte[] file, string told)
    {
        using var world = new BareWorld();
        // The same bytes go to both readers: to the game through the host's override, and to the
        // content check through a real file in a temporary folder.
        world.Host.ByteOverrides[ResFile] = file;
        var folder = Directory.CreateTempSubdirectory("tables-");
        try
        {
            var tables = Directory.CreateDirectory(Path.Combine(folder.FullName, DataMgr.Folder));
            File.WriteAllBytes(Path.Combine(tables.FullName, "ResConfig.json"), file);

            world.LoadTables();

            // The blank line shows that the fault comes straight after the message's heading, with
            // nothing told before it.
            Assert.Contains($"\n\n{told}", Assert.Single(world.Host.Messages));
            // The folder holds this one table, so the others are reported as missing; the damage
            // is picked out by name.
            var damage = ShippedTables.Damaged(folder.FullName).Single(table => table.Name == "ResConfig");
            // Compared by its start, since an expected text may stop short of the whole sentence,
            // as the last case does.
            Assert.StartsWith($"ResConfig.json: {told}", Assert.Single(damage.Findings));
        }
        finally
        {
            // Runs also when an assertion fails, so no temporary folder is left behind.
            folder.Delete(recursive: true);
        }
    }
}
