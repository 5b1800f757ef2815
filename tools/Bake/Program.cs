using Bake.Art;

return args switch
{
    ["sheet", var output, .. var files, "--zoom", var zoom] => Sheet(output, files, float.Parse(zoom)),
    ["sheet", var output, .. var files] => Sheet(output, files, 1),
    _ => Usage(),
};

static int Sheet(string output, string[] files, float zoom) =>
    files.Length == 0 || !files.All(File.Exists) ? Usage() : ContactSheet.Write(output, files, zoom, Console.Out) ? 0 : 1;

static int Usage()
{
    Console.Error.WriteLine("usage: Bake sheet <out.png> <existing.svg>... [--zoom N]");
    return 2;
}
