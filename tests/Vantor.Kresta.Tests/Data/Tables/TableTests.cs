namespace Vantor.Kresta.Tests;

public class TableTests
{
    const string ResFile = "DataTable/ResConfig.json";

    [Fact]
    public void The_load_reports_once_with_every_row_in_order_and_the_later_of_two_by_id()
    {
        using var world = new BareWorld();
        world.Host.Overrides[ResFile] = """{"ResConfig":[{"Id":2,"Name":"a"},{"Id":1,"Name":"b"},{"Id":2,"Name":"c"}]}""";
        var reports = new List<bool>();
        DataMgr.getInstance.Loadsuccess = () => reports.Add(DiamondBuyConfigMgr.m_ins is not null);

        world.LoadTables();
        DataMgr.getInstance.Callback();
        world.Host.Step(2);

        Assert.Equal([true], reports);
        Assert.Equal(["a", "b", "c"], ResConfigMgr.m_ins.List_Datas.Select(row => row.Name));
        Assert.Equal("c", ResConfigMgr.m_ins.Dic_Datas[2].Name);
        Assert.Null(TowerConfigMgr.m_ins);
    }

    [Theory]
    [InlineData(null, "Could not find")]
    [InlineData("""{"ResConfig":[{"Id":1}""", "LineNumber")]
    [InlineData("""{"ResConfig":[{"Id":"one"}]}""", "[0].Id")]
    [InlineData("""{"ResConfig":[{"Id":1,"Name":null}]}""", "[0].Name")]
    [InlineData("""{"ResConfig":[{"Id":1},null]}""", "Row 1 is null")]
    [InlineData("""{"resconfig":[]}""", "is missing")]
    [InlineData("null", "is null")]
    public void A_bad_table_ends_the_game_with_its_name_and_the_cause(string? text, string cause)
    {
        using var world = new BareWorld();
        world.Host.Overrides[ResFile] = text;
        DataMgr.getInstance.Loadsuccess = () => Assert.Fail("The load was reported.");

        world.LoadTables();

        var message = Assert.Single(world.Host.Messages);
        Assert.Contains(ResFile, message);
        Assert.Contains(cause, message);
        Assert.Equal(1, world.Host.World.ExitCode);
    }
}
