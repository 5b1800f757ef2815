/*
 * Checks the UI helpers for countdown texts, for time stamps across time zones and for finding
 * widgets by name. The time tests set the zone and clock of a bare world's host, which the helpers
 * read.
 */
using System.Globalization;

namespace Vantor.Kresta.Tests;

public class UIUtilsTests
{
    /// <summary>
    /// Halves go to the even number, so 59.5 becomes 60 and 6.5 becomes 6. Hours wrap at a day:
    /// 90000 s is 25 hours and shows as 01.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(59.5, "01:00")]
    [InlineData(6.5, "6")]
    [InlineData(90000, "01:00:00")]
    public void A_countdown_drops_its_leading_parts(double seconds, string text) => Assert.Equal(text, UIUtils.GetTimeFormat(seconds));

    [Theory]
    [InlineData("Asia/Shanghai", "2026-06-01 04:00", "2026-06-01 12:00")]
    [InlineData("Asia/Singapore", "2026-06-01 04:00", "2026-06-01 12:00")] // half an hour less in 1970
    [InlineData("America/New_York", "2026-06-01 04:00", "2026-06-01 00:00")]
    [InlineData("America/New_York", "2026-03-08 06:30", "2026-03-08 01:30")] // summer time begins during the absence
    [InlineData("America/New_York", "2026-11-01 05:30", "2026-11-01 01:30")] // the hour that comes twice
    public void An_absence_is_as_long_in_any_time_zone(string zone, string utc, string local)
    {
        using var world = new BareWorld();
        world.Host.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        world.Host.UtcNow = DateTime.SpecifyKind(DateTime.Parse(utc, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var stamp = UIUtils.GetTimeStamp();

        // In the March case local time goes from 01:30 to 03:15, which a plain subtraction would
        // take for 105 minutes instead of 45.
        world.Host.UtcNow += TimeSpan.FromMinutes(45);

        Assert.Equal(DateTime.Parse(local, CultureInfo.InvariantCulture), UIUtils.GetTime(stamp));
        Assert.Equal(45, UIUtils.GetCurrentDifferMinutes(UIUtils.GetUtcTime(stamp)));
        // A local time that occurs twice does not tell which of the two is meant, so its
        // difference is left unchecked.
        if (!world.Host.TimeZone.IsAmbiguousTime(UIUtils.GetTime(stamp)))
            Assert.Equal(45, UIUtils.GetCurrentDifferMinutes(UIUtils.GetTime(stamp)));
    }

    [Fact]
    public void A_name_is_found_among_the_children_before_deeper_down()
    {
        using var world = new BareWorld();
        var root = Template.Parse("""
            <Rect name="Root">
              <Rect name="A"><Rect name="Deep"><Rect name="B"/></Rect><Rect name="C"/></Rect>
              <Rect name="C"><Rect name="B"/></Rect>
            </Rect>
            """).Instantiate();

        // Root/A/C comes earlier in the tree, but a direct child wins.
        Assert.Equal("Root/C", UIUtils.FindFunc(root, "C")!.Path);
        // With no direct child of that name the search goes down branch by branch, so the deeper B
        // under A comes before the one under C.
        Assert.Equal("Root/A/Deep/B", UIUtils.FindFunc<UiRect>(root, "B").Path);
        Assert.Equal("Root/C/B", UIUtils.FindFuncObj(root, "C/B").Path);
        Assert.Null(UIUtils.FindFunc<Text>(root, "D"));
        // The miss is reported as a fault as well as returned as null.
        Assert.Equal(["找不到 D"], world.Host.TakeFaults());
    }
}
