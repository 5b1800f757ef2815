namespace Vantor.Kresta.Tests;

/// <summary>
/// Gathers what is wrong with the shipped content and fails with all of it. Each finding names the file, the row or line, the
/// field and the rule that it breaks. The rules of play are the game's own (<see cref="TableCheck"/>), which it holds its tables
/// to at start; a check adds the rules that need more of the game than its start, or that play does not lean on.
/// </summary>
public abstract class ContentCheck : IContentCheck, IDisposable
{
    readonly List<string> findings = [];
    readonly CheckedContent content;
    readonly bool owns;

    protected ContentCheck() : this(new CheckedContent()) => owns = true;

    /// <param name="content">The game started on the tables, which checks of one content share.</param>
    protected ContentCheck(CheckedContent content) => this.content = content;

    /// <summary>The game, started on the tables.</summary>
    /// <exception cref="UnreadableContentException">It did not start; a finding of the tables says why.</exception>
    protected TestGame Game => content.Unstarted is null ? content.Game : throw new UnreadableContentException(content.Unstarted);

    /// <summary>The game's rules, held to the tables that it started on, which the rules of a check join.</summary>
    /// <exception cref="UnreadableContentException">The tables could not all be read.</exception>
    protected TableCheck Tables => content.Tables ?? throw new UnreadableContentException(content.Unstarted!);

    /// <summary>What the data folder holds, whether or not the game could start on it.</summary>
    protected HeadlessHost Host => content.Game.Host;

    protected Manifest Manifest => Game.Host.World.Assets.Manifest;

    /// <summary>The rows of the shipped tables that the game cannot read, which it was started without.</summary>
    protected IReadOnlyList<string> Unreadable => content.Unreadable;

    /// <summary>
    /// Why the game did not start on tables in which the rules found nothing, which is the fault of a rule that is missing.
    /// </summary>
    protected string? Unexplained => content is { Unstarted: { } why, Tables.Findings.Count: 0 } ? why : null;

    /// <summary>What this check has reported, or found so far.</summary>
    internal IReadOnlyList<string> Findings => findings;

    public void Dispose()
    {
        if (owns)
            content.Dispose();
    }

    protected static IEnumerable<string> Sources(string folder, string pattern)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Kresta.slnx")))
            root = root.Parent!;
        return Directory.EnumerateFiles(Path.Combine(root.FullName, folder), pattern, SearchOption.AllDirectories);
    }

    /// <summary>Whether there is such a template. One that cannot be made is a finding of the template rule.</summary>
    protected static bool IsTemplate(string name)
    {
        try
        {
            return Stage.Assets.Load<Template>(name) is not null;
        }
        catch (InvalidDataException)
        {
            return true;
        }
    }

    /// <inheritdoc cref="TableCheck.AllRead"/>
    protected IEnumerable<TRow> AllRead<TRow>(IEnumerable<TRow> rows) where TRow : TableRow => Tables.AllRead(rows);

    protected void Note(string finding) => findings.Add(finding);

    /// <summary>Fails with what the check has noted.</summary>
    protected void Report() => Assert.True(findings.Count == 0, string.Join('\n', findings));

    /// <summary>
    /// Fails with what the game's rules of this group found, and what the check's own rules find, which run under the group's name
    /// after all of the game's.
    /// </summary>
    /// <exception cref="UnreadableContentException">The game did not start, and the group found nothing that says why.</exception>
    protected void Report(string rules, Action? more = null)
    {
        // Without the game, the check's own rules cannot run, and a group that found nothing leaves the finding to another.
        if (content.Unstarted is null && more is not null)
            Tables.Apply(rules, more);
        findings.AddRange(Tables.Findings.Where(finding => finding.Rules == rules).Select(finding => finding.Text));
        if (findings.Count == 0 && content.Unstarted is { } why)
            throw new UnreadableContentException(why);
        Report();
    }
}

/// <summary>The game started on the tables for the content check, and the game's rules held to them.</summary>
public sealed class CheckedContent : IDisposable
{
    /// <param name="tables">Stand-ins for the files of some tables, by the table's name, for a test of the check itself.</param>
    public CheckedContent(IReadOnlyDictionary<string, string>? tables = null)
    {
        // The game holds its tables to no rule at start, so that the check sees and names all that they break.
        foreach (var (name, text) in tables ?? new Dictionary<string, string>())
            Game.Host.Overrides[$"{DataMgr.Folder}/{name}.json"] = text;
        // The game starts without the rows that cannot be read, so that the rules still see the rest.
        LeftOut left;
        try
        {
            left = ShippedTables.LeaveOutUnreadable(Game.Host);
        }
        catch (InvalidDataException error)
        {
            // A file that is no table at all leaves the game nothing to start on. The check of the rows names it alone.
            Unreadable.AddRange(error.Message.Split('\n'));
            Unstarted = "The game cannot read its tables; the content check says where.";
            return;
        }
        Unreadable.AddRange(left.Findings);
        try
        {
            Game.Boot();
            if (Game.Host.World.ExitCode is not null)
                Unstarted = Pointer(string.Join('\n', Game.Host.Messages));
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException)
        {
            Unstarted = Pointer(error.Message);
        }
        if (LoadedTables.All.Count() == DataMgr.Tables.Length)
            Tables = new TableCheck(left.Rows).Run();
    }

    public TestGame Game { get; } = new() { ChecksTables = false };

    /// <summary>The game's rules held to the tables; null if they could not all be read.</summary>
    public TableCheck? Tables { get; }

    public List<string> Unreadable { get; } = [];

    /// <summary>Why the game did not start on the tables, for the checks that need it, which are then skipped; null if it did.</summary>
    public string? Unstarted { get; }

    public void Dispose() => Game.Dispose();

    static string Pointer(string why) => $"The game does not start on its tables; the content check says where. It said:\n{why}";
}
