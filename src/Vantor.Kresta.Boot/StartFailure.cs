namespace Vantor.Kresta;

public static class StartFailure
{
    /// <summary>Ends the game over a file of the data folder that it cannot do without.</summary>
    public static void Report(string file, string cause) => Report([file], cause);

    /// <summary>Ends the game over files of the data folder that it cannot do without.</summary>
    public static void Report(IReadOnlyList<string> files, string cause) =>
        Stage.Fail($"无法读取游戏文件 {string.Join("、", files)}，请重新安装游戏。存档未受影响。\n"
            + $"The game cannot read its {(files.Count == 1 ? "file" : "files")} {string.Join(", ", files)}; please install it again. "
            + $"The save is unharmed.\n\n{cause}");
}
