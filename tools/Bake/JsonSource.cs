using System.Text.Json;
using System.Text.RegularExpressions;

namespace Bake;

static partial class JsonSource
{
    public static T Load<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path)) ?? throw new ContentException(path, 1, "the file holds nothing");
        }
        catch (JsonException fault)
        {
            throw new ContentException(path, (int)(fault.LineNumber ?? 0) + 1, Position().Replace(fault.Message, ""));
        }
    }

    /// <summary>The reader's own note of the place, which counts lines from 0: the line is told before the message.</summary>
    [GeneratedRegex(@"\s*(Path: \S* \| )?LineNumber: \d+ \| BytePositionInLine: \d+\.$")]
    private static partial Regex Position();
}
