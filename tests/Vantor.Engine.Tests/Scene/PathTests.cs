namespace Vantor.Engine.Tests;

public class PathTests : EngineTest
{
    /// <param name="found">The path from the root of the node found; null when none is.</param>
    [Theory]
    [InlineData("", "root")]
    [InlineData("a/x", "root/a/x")]
    [InlineData("a/y", "root/a/y")] // through the second of the two children named a
    [InlineData("a/x/../../b", "root/b")]
    [InlineData("b/c", null)]
    [InlineData("..", null)] // above the root
    public void A_path_leads_through_the_first_child_of_each_name_that_the_rest_of_it_leads_through(string path, string? found)
    {
        var root = Build("""
            <Node name="root"><Node name="a"><Node name="x"/></Node><Node name="a"><Node name="y"/></Node><Node name="b"/></Node>
            """);

        Assert.Equal(found, root.Find(path)?.Path);
    }
}
