namespace Vantor.Kresta;

public static class StartFailure
{
    /// <summary>What runs the content check alone, in a checkout of the game; <c>./test</c> runs it with every other test.</summary>
    public const string ContentCheck = "dotnet test tests/Vantor.Kresta.Tests -c Release --filter FullyQualifiedName~Check";

    /// <summary>Ends the game over a file of the data folder that it cannot do without.</summary>
    public static void Report(string file, string cause) => Report([file], cause);

    /// <summary>Ends the game over files of the data folder that it cannot do without.</summary>
    public static void Report(IReadOnlyList<string> files, string cause) => Stage.Fail(Notice(files, cause));

    /// <summary>
    /// The notice over such files. They were damaged or changed since the game was built, so it points whoever changed them to the
    /// check that says what is wrong with them, and not to a new installation.
    /// </summary>
    public static string Notice(IReadOnlyList<string> files, string cause)
    {
        var one = files.Count == 1;
        return $"游戏文件 {string.Join("、", files)} 已损坏或被改动，游戏无法启动。存档未受影响。"
            + $"内容检查会说明详情：运行 ./test，或只运行内容检查：{ContentCheck}\n"
            + $"The game's {(one ? "file" : "files")} {string.Join(", ", files)} {(one ? "is" : "are")} damaged or "
            + $"{(one ? "was" : "were")} changed, so it cannot start. The save is unharmed. The content check tells more: run ./test, "
            + $"or the check alone: {ContentCheck}\n\n{cause}";
    }
}
