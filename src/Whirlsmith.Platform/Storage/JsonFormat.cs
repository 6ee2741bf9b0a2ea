/*
 * Writes a store as an indented JSON object and reads it back. The text names no types, so Encode
 * picks a JSON form by stored type, and Read picks a type again from the value alone. A value can
 * therefore come back as another type: a long of 5 returns as an int.
 */
using System.Buffers;
using System.Text.Json;

namespace Whirlsmith.Platform.Storage;

/// <summary>The preferences: one JSON object that a person can read.</summary>
internal sealed class JsonFormat : IStoreFormat
{
    public void Encode(Store store, ArrayBufferWriter<byte> output)
    {
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (name, value) in store.Entries)
        {
            switch (value.Type)
            {
                case StoredType.String:
                    json.WriteString(name, value.Text);
                    break;
                case StoredType.Bool:
                    json.WriteBoolean(name, value.As(false));
                    break;
                case StoredType.Int or StoredType.Long:
                    json.WriteNumber(name, value.As(0L));
                    break;
                // JSON has no number for NaN or the infinities, so such an entry matches no case
                // and is left out.
                case StoredType.Float when float.IsFinite(value.As(float.NaN)):
                    json.WriteNumber(name, value.As(0f));
                    break;
            }
        }

        json.WriteEndObject();
    }

    public Store? Decode(byte[] file)
    {
        try
        {
            using var document = JsonDocument.Parse(new MemoryStream(file));
            var store = new Store();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                store.Entries[entry.Name] = Read(entry.Value);
            }

            // Where a name occurs twice, the last value has won.
            return store;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// The first type that fits wins: 3000000000 is too large for an int and becomes a long, and
    /// 0.5 becomes a float. An array or object makes GetString throw, and Decode then returns null
    /// for the whole file.
    /// </summary>
    private static StoredValue Read(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => StoredValue.Of(value.GetBoolean()),
        JsonValueKind.Number when value.TryGetInt32(out var number) => StoredValue.Of(number),
        JsonValueKind.Number when value.TryGetInt64(out var number) => StoredValue.Of(number),
        JsonValueKind.Number => StoredValue.Of(value.GetSingle()),
        _ => StoredValue.Of(value.GetString()),
    };
}
