using System.Text;

namespace Vantor.Engine;

/// <summary>A read of a file by its URL that goes on beside the frames. A routine yields it to wait for the end.</summary>
public sealed class FileRead(Uri url) : IWait
{
    readonly Task<byte[]> task = Stage.Files.ReadAsync(url.LocalPath);

    public bool IsDone => task.IsCompleted;
    public string? Error => task.Exception?.GetBaseException().Message;
    public byte[] Bytes => task.Result;
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Starts to read a file of the read-only data folder.</summary>
    public static FileRead FromData(params ReadOnlySpan<string> path)
    {
        // Escaped by hand, since Uri would take a "%41" in a folder's name for an "A".
        var fullPath = Path.GetFullPath(Path.Combine([Stage.Files.DataFolder, .. path]));
        return new(new UriBuilder(Uri.UriSchemeFile, "") { Path = fullPath.Replace("%", "%25") }.Uri);
    }
}
