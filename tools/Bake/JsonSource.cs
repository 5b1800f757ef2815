using System.Text.Json;

namespace Bake;

static class JsonSource
{
    public static T Load<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path)) ?? throw new ContentException(path, 1, "the file holds nothing");
        }
        catch (JsonException fault)
        {
            throw new ContentException(path, (int)(fault.LineNumber ?? 0) + 1, fault.Message);
        }
    }
}
