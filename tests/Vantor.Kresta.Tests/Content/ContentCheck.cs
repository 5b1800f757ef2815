using System.Runtime.CompilerServices;

namespace Vantor.Kresta.Tests;

/// <summary>Gathers what is wrong with the shipped content, each finding under its file and row, and fails with all of them.</summary>
public abstract class ContentCheck : IDisposable
{
    readonly List<string> findings = [];

    protected TestGame Game { get; } = TestGame.AtLogOn();

    public void Dispose() => Game.Dispose();

    protected static IEnumerable<string> Sources(string folder, string pattern)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Kresta.slnx")))
            root = root.Parent!;
        return Directory.EnumerateFiles(Path.Combine(root.FullName, folder), pattern, SearchOption.AllDirectories);
    }

    protected static bool IsTemplate(string name) => Stage.Assets.Load<Template>(name) is not null;

    /// <summary>Whether the code can ask for this sprite by name.</summary>
    protected static bool IsSprite(string name, string atlas = UIUtils.Path) =>
        Stage.Assets.Load<SpriteAtlas>(atlas)!.Find(name) is not null;

    protected static bool IsClass<T>(string name) =>
        typeof(Main).Assembly.GetTypes().Any(type => type.Name == name && type.IsAssignableTo(typeof(T)));

    protected static bool IsPair(int[] pair) => pair is [var id, >= 0] && ResConfigMgr.m_ins.Dic_Datas.ContainsKey(id);

    protected void Note(string finding) => findings.Add(finding);

    /// <summary>Every row must keep the rule. The rule's own text says what is wrong with one that does not.</summary>
    protected void Each<TRow>(IEnumerable<TRow> rows, Func<TRow, bool> rule, [CallerArgumentExpression(nameof(rule))] string text = "")
        where TRow : TableRow
    {
        foreach (var row in rows.Where(row => !Holds(() => rule(row))))
            Note($"{typeof(TRow).Name}.json, row {row.Id}, breaks: {text}");
    }

    protected void Whole<TRow>(List<TRow> rows, Func<List<TRow>, bool> rule, [CallerArgumentExpression(nameof(rule))] string text = "")
    {
        if (!Holds(() => rule(rows)))
            Note($"{typeof(TRow).Name}.json breaks: {text}");
    }

    protected void Report() => Assert.True(findings.Count == 0, string.Join('\n', findings));

    /// <summary>A rule that looks up an id that leads nowhere is broken too.</summary>
    static bool Holds(Func<bool> rule)
    {
        try
        {
            return rule();
        }
        catch (Exception error) when (error is KeyNotFoundException or ArgumentException or IndexOutOfRangeException or FormatException)
        {
            return false;
        }
    }
}
