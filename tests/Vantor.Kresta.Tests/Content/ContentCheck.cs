namespace Vantor.Kresta.Tests;

/// <summary>
/// Gathers what is wrong with the shipped content and fails with all of it. Each finding names the file, the row or line, the
/// field and the rule that it breaks. The rules of play are the game's own (<see cref="TableCheck"/>), which it holds its tables
/// to at start; a check adds the rules that need more of the game than its start, or that play does not lean on.
/// </summary>
public abstract class ContentCheck : IContentCheck, IDisposable
{
    readonly List<string> findings = [];

    protected ContentCheck() : this(new Dictionary<string, string>()) { }

    /// <param name="tables">Stand-ins for the files of some tables, by the table's name, for a test of the check itself.</param>
    protected ContentCheck(IReadOnlyDictionary<string, string> tables)
    {
        // The game holds its tables to no rule at start, so that the check sees and names all that they break.
        Game = new TestGame { ChecksTables = false };
        foreach (var (name, text) in tables)
            Game.Host.Overrides[$"{DataMgr.Folder}/{name}.json"] = text;
        // The game starts without the rows that cannot be read, so that the rules still see the rest.
        LeftOut left;
        try
        {
            left = ShippedTables.LeaveOutUnreadable(Game.Host);
        }
        catch (InvalidDataException error)
        {
            // A file that is no table at all leaves the game nothing to start on, and every check says so.
            throw new InvalidOperationException(error.Message);
        }
        Unreadable.AddRange(left.Findings);
        Game.Boot();
        if (Game.Host.World.ExitCode is not null)
            throw new InvalidOperationException(string.Join('\n', [.. Unreadable, .. Game.Host.Messages]));
        Tables = new TableCheck(left.Rows).Run();
    }

    protected TestGame Game { get; }

    /// <summary>The game's rules, held to the tables that it started on, which the rules of a check join.</summary>
    protected TableCheck Tables { get; }

    /// <summary>The rows of the shipped tables that the game cannot read, which it was started without.</summary>
    protected List<string> Unreadable { get; } = [];

    /// <summary>What this check has reported, or found so far.</summary>
    internal IReadOnlyList<string> Findings => findings;

    public void Dispose() => Game.Dispose();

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
    protected void Report(string rules, Action? more = null)
    {
        if (more is not null)
            Tables.Apply(rules, more);
        findings.AddRange(Tables.Findings.Where(finding => finding.Rules == rules).Select(finding => finding.Text));
        Report();
    }
}
