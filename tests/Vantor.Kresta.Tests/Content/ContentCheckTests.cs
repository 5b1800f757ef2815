namespace Vantor.Kresta.Tests;

public sealed class ContentCheckTests : ContentCheck
{
    [Fact]
    public void A_finding_names_the_file_row_field_value_and_rule_and_a_rule_that_throws_spoils_no_other_row()
    {
        ResConfig[] rows = [new() { Id = 1, Icon = "icon_a" }, new() { Id = 2, Icon = null! }, new() { Id = 3, Icon = "icon_b" }, new() { Id = 4 }];
        Each(rows, "Icon", row => row.Icon, icon => icon.StartsWith("icon_b"), "is not an icon of b");
        Whole(rows, rows => rows.Count > 4, "has four rows or fewer");

        var findings = Assert.ThrowsAny<Exception>(Report).Message.Split('\n');

        Assert.Contains("ResConfig.json row 1: Icon 'icon_a' is not an icon of b", findings);
        Assert.Contains(findings, finding => finding.StartsWith("ResConfig.json row 2: Icon null cannot be checked (NullReferenceException: "));
        Assert.Contains("ResConfig.json row 4: Icon '' is not an icon of b", findings);
        Assert.Contains("ResConfig.json: has four rows or fewer", findings);
        Assert.DoesNotContain(findings, finding => finding.Contains("row 3"));
    }
}
