using System.Globalization;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Reads the free parameters of effect and buffer rows, in which a number may also be written as a text.</summary>
public static class Oparams
{
    extension(JsonElement data)
    {
        public bool Has(string key) => data.ValueKind == JsonValueKind.Object && data.TryGetProperty(key, out _);

        public int Int(string key) => data.Get(key) is { ValueKind: JsonValueKind.Number } number
            ? number.GetInt32()
            : int.Parse(data.Text(key), CultureInfo.InvariantCulture);

        public float Float(string key) => data.Get(key) is { ValueKind: JsonValueKind.Number } number
            ? number.GetSingle()
            : float.Parse(data.Text(key), CultureInfo.InvariantCulture);

        /// <summary>A percentage, as a fraction.</summary>
        public float Percent(string key) => data.Float(key) * 0.01f;

        public string Text(string key) => data.Get(key).ToString();

        public bool IsMagic() => data.Has(ConstData.Key_Atype) && data.Int(ConstData.Key_Atype) == 1;

        JsonElement Get(string key) =>
            data.Has(key) ? data.GetProperty(key) : throw new InvalidDataException($"There is no \"{key}\" in {data}.");
    }
}
