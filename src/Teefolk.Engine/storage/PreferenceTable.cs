using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Teefolk.Engine;

/// <summary>The preference store's values (ints, floats and texts) and their form on disk.</summary>
internal sealed class PreferenceTable
{
    private const string Ints = "ints", Floats = "floats", Texts = "texts";

    private readonly Dictionary<string, object> values = [];
    private readonly ArrayBufferWriter<byte> buffer = new();

    public bool HasChanged { get; private set; }
    public IReadOnlyCollection<string> Keys => values.Keys;

    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value)) return;
            HasChanged = true;
            if (value is null) values.Remove(key);
            else values[key] = value;
        }
    }

    public bool TryLoad(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            ReadSection(document.RootElement, Ints, value => value.GetInt32());
            ReadSection(document.RootElement, Floats, value => float.Parse(value.GetString()!, CultureInfo.InvariantCulture));
            ReadSection(document.RootElement, Texts, value => value.GetString() ?? "");
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException
            or ArgumentException)
        {
            values.Clear();
            return false;
        }
    }

    public string Snapshot()
    {
        HasChanged = false;
        buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(buffer, new() { Indented = true }))
        {
            json.WriteStartObject();
            WriteSection<int>(json, Ints, (key, value) => json.WriteNumber(key, value));

            // As text, because JSON has no number for infinity or NaN.
            WriteSection<float>(json, Floats,
                (key, value) => json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
            WriteSection<string>(json, Texts, (key, value) => json.WriteString(key, value));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void ReadSection(JsonElement root, string name, Func<JsonElement, object> read)
    {
        foreach (var entry in root.GetProperty(name).EnumerateObject()) values[entry.Name] = read(entry.Value);
    }

    private void WriteSection<T>(Utf8JsonWriter json, string name, Action<string, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed) write(key, typed);
        }
        json.WriteEndObject();
    }
}
