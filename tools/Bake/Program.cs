/*
 * Picks a command by the shape of the arguments and returns its exit code: 0 for success, 1 for
 * failed work, 2 when arguments or paths do not fit.
 */
using Bake;
using Bake.Art;

// The longer patterns come first, since the plain sheet pattern would take --zoom and its number
// as files.
return args switch
{
    ["data", var content, var output, "--cache", var cache] => Data(content, output, cache),
    ["data", var content, var output] => Data(content, output, Path.TrimEndingDirectorySeparator(output) + ".cache"),
    ["sheet", var output, .. var files, "--zoom", var zoom] => Sheet(output, files, float.Parse(zoom)),
    ["sheet", var output, .. var files] => Sheet(output, files, 1),
    _ => Usage(),
};

static int Data(string content, string output, string cache) =>
    !Directory.Exists(content) ? Usage() : Bakery.Run(content, output, cache, Console.Out) ? 0 : 1;

// The empty list needs its own test, because All is true for it.
static int Sheet(string output, string[] files, float zoom) =>
    files.Length == 0 || !files.All(File.Exists) ? Usage() : ContactSheet.Write(output, files, zoom, Console.Out) ? 0 : 1;

static int Usage()
{
    Console.Error.WriteLine("""
        usage: Bake data <content folder> <data folder> [--cache <folder>]
               Bake sheet <out.png> <file.svg>... [--zoom N]
        The content folder and the SVG files must exist.
        """);
    return 2;
}
