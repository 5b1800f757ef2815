/*
 * Gives a test its own temporary folder with content, data and cache side by side, and runs the
 * bakery on them. A test fills the content with Write and Draw, calls Bake, then inspects the log
 * or the files under Output. Repeated bakes in one workshop share all three folders, and Dispose
 * deletes them.
 */
using System.Text.Json.Nodes;

namespace Bake.Tests;

/// <summary>A content folder and a data folder that last for one test.</summary>
sealed class Workshop : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("bake").FullName;

    /// <summary>
    /// Templates in the folder shop are baked to Assets/Shop; a template folder missing from this
    /// file is a fault.
    /// </summary>
    public Workshop() => Write("templates/bundles.json", """{ "shop": "Assets/Shop" }""");

    /// <summary>
    /// The full path evens out the separators, so that tests can compare it with the paths in the
    /// log.
    /// </summary>
    public string Source(string path) => Path.GetFullPath(Path.Combine(root, "content", path));

    public string Output(string path) => Path.Combine(root, "data", path);

    public JsonNode Json(string path) => JsonNode.Parse(File.ReadAllText(Output(path)))!;

    /// <summary>
    /// Makes missing folders and replaces a file that is already there, which tests use to change
    /// content between bakes.
    /// </summary>
    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        File.WriteAllText(Source(path), text);
    }

    /// <summary>
    /// The body becomes a drawing for the atlas Field; its elements need a data-box to become
    /// sprites.
    /// </summary>
    public void Draw(string path, string body, string attributes = "") =>
        Write($"art/{path}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" data-atlas="Field" {attributes}>{body}</svg>""");

    /// <returns>The log.</returns>
    public string Bake(bool succeeds = true)
    {
        var log = new StringWriter();
        // Passing the log as the message shows the bakery's own errors when the outcome is not the
        // expected one.
        Assert.True(Bakery.Run(Source(""), Output(""), Path.Combine(root, "cache"), log) == succeeds, log.ToString());
        return log.ToString();
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
