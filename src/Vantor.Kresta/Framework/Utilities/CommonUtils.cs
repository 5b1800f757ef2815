/*
 * Gathers static helpers for testing text, looking up enum members, marking a node tree and
 * writing files. GetSavePath and MeshToFile both go through CreateDir, so the folder exists before
 * a file in it is opened.
 */
using System.Text.RegularExpressions;

namespace Vantor.CommonUtils;

public sealed class CommonUtils : SingletonX<CommonUtils>
{
    /// <summary>
    /// Tests the shape only. Each part is optional, so an empty text, "+" and "." match just as
    /// "-1.5" does.
    /// </summary>
    public static bool IsNumeric(string text) => Regex.IsMatch(text, @"^[+-]?\d*[.]?\d*$");

    public static bool IsInt(string text) => Regex.IsMatch(text, @"^[+-]?\d*$");

    public static bool IsUnsign(string text) => Regex.IsMatch(text, @"^\d*[.]?\d*$");

    /// <summary>
    /// Not anchored, so a longer text that contains such a number matches too.
    /// </summary>
    public static bool isTel(string text) => Regex.IsMatch(text, @"\d{3}-\d{8}|\d{4}-\d{7}");

    public static void SetLayerAndTag(string tag, int layer, Node root)
    {
        foreach (var node in root.Subtree())
            (node.Tag, node.Layer) = (tag, layer);
    }

    /// <summary>The member of exactly this name; a number names none.</summary>
    public static T ToEnum<T>(string text) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : throw new ArgumentException($"'{text}' is not a {typeof(T).Name}.");

    /// <summary>Creates the folder that a file is to be in.</summary>
    public static void CreateDir(string path) => Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

    public static string GetSavePath(string file)
    {
        // The file may name subfolders: "a/b.txt" also creates tmp/a.
        var path = $"{Stage.Files.UserFolder}/tmp/{file}";
        CreateDir(path);
        return path;
    }

    public static bool FileExit(string path) => File.Exists(path);

    public static void MeshToFile(string filename, string meshData)
    {
        CreateDir(filename);
        // Replaces the contents of a file that is already there.
        File.WriteAllText(filename, meshData);
    }

    public override void Dispose() { }
}
