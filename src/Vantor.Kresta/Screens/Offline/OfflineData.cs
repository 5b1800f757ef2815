namespace Vantor.Kresta;

public sealed class OfflineData(object? data = null) : ScreenData(nameof(OfflineData), data)
{
    /// <summary>The <see cref="OfflineIncomeConfig"/> row that the time away has earned.</summary>
    public int ID { get; set; }
    public int OfflineMinute { get; set; }
}
