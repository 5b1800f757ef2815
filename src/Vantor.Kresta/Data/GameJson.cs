using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>JSON as the tables and the save use it: a key for each public field, under the field's exact name.</summary>
public static class GameJson
{
    static readonly JsonSerializerOptions Options = ReadOnly(new() { IncludeFields = true, RespectNullableAnnotations = true });

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The text is null.");

    public static object Read(JsonElement json, Type type) =>
        json.Deserialize(type, Options) ?? throw new JsonException("The value is null.");

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Shared options are settled before their first use, so that no caller can change them for the others.</summary>
    static JsonSerializerOptions ReadOnly(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
