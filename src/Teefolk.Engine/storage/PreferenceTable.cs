using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Teefolk.Engine;

/// <summary>The preference store's values (ints, floats and texts) and their form on disk.</summary>
internal sealed class PreferenceTable
{
    private const string Ints = "ints", Floats = "floats", Texts = "texts";

    // Of each other file, the text that was saved in the same batch as these preferences. Older versions skip the section.
    private const string Files = "files";

    // Of each text, the text it was saved as, so that one that no longer reads can be taken from the previous copy of the
    // store when that holds the same. Older versions skip the section.
    private const string Records = "records";

    private readonly Dictionary<string, object> values = [];
    private readonly Dictionary<string, string> fingerprints = [];
    private readonly Dictionary<string, string> recordFingerprints = [];

    // The fingerprint last taken of each text, so that a save hashes only the texts that have changed since.
    private readonly Dictionary<string, (string Text, string Fingerprint)> taken = [];
    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly Action<string, string> keptAside;

    /// <param name="keptAside">Told of each entry that could not be read, and the key its text is kept under.</param>
    public PreferenceTable(Action<string, string> keptAside) => this.keptAside = keptAside;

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

    /// <summary>
    /// Reads the store entry by entry. An entry that cannot be read is kept as text under "key.unreadable"; false when the
    /// text is not a store at all.
    /// </summary>
    public bool TryLoad(string json)
    {
        values.Clear();
        fingerprints.Clear();
        recordFingerprints.Clear();
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            if (!IsSection(root, Ints) || !IsSection(root, Floats) || !IsSection(root, Texts)) return false;

            var unreadable = new List<JsonProperty>();
            ReadSection(root, Ints, ReadInt, unreadable);
            ReadSection(root, Floats, ReadFloat, unreadable);
            ReadSection(root, Texts, ReadText, unreadable);
            // A section whose name was damaged would be skipped with every entry in it.
            unreadable.AddRange(root.EnumerateObject().Where(section => section.Name is not (Ints or Floats or Texts or Files or Records)));
            foreach (var entry in unreadable) KeepAside(entry.Name, entry.Value.GetRawText());
            ReadFingerprints(root, Files, fingerprints);
            ReadFingerprints(root, Records, recordFingerprints);
            HasChanged = unreadable.Count > 0;
            return true;
        }
        catch (JsonException)
        {
            values.Clear();
            fingerprints.Clear();
            recordFingerprints.Clear();
            return false;
        }
    }

    /// <summary>The fingerprint of the file's text as it was saved with these preferences, or null when unknown.</summary>
    public string? FingerprintOf(string file) => fingerprints.GetValueOrDefault(file);

    /// <summary>
    /// The text under the key in another copy of the store, when it is the one that these preferences were saved with;
    /// otherwise null.
    /// </summary>
    public string? SameTextIn(string store, string key)
    {
        if (!recordFingerprints.TryGetValue(key, out var fingerprint)) return null;
        try
        {
            using var document = JsonDocument.Parse(store);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(Texts, out var texts) && texts.ValueKind == JsonValueKind.Object
                && texts.TryGetProperty(key, out var text) && text.ValueKind == JsonValueKind.String
                && Fingerprint(text.GetString()!) == fingerprint
                    ? text.GetString()
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Notes the text that a file is saved with in the batch that these preferences are saved in.</summary>
    public void SaveFingerprint(string file, string? text)
    {
        string? fingerprint = text is null ? null : Fingerprint(text);
        if (FingerprintOf(file) == fingerprint) return;
        HasChanged = true;
        if (fingerprint is null) fingerprints.Remove(file);
        else fingerprints[file] = fingerprint;
    }

    /// <summary>The first 8 bytes of the text's SHA-256, in hex. Taken on the frame thread, so it borrows what it works in.</summary>
    public static string Fingerprint(string text)
    {
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
            SHA256.HashData(bytes.AsSpan(0, Encoding.UTF8.GetBytes(text, bytes)), hash);
            return Convert.ToHexString(hash[..8]);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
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
            if (fingerprints.Count > 0)
            {
                json.WriteStartObject(Files);
                foreach (var (file, fingerprint) in fingerprints) json.WriteString(file, fingerprint);
                json.WriteEndObject();
            }
            recordFingerprints.Clear();
            WriteSection<string>(json, Records, (key, value) => json.WriteString(key, recordFingerprints[key] = FingerprintOf(key, value)));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private string FingerprintOf(string key, string text)
    {
        if (taken.TryGetValue(key, out var last) && string.Equals(last.Text, text, StringComparison.Ordinal)) return last.Fingerprint;
        string fingerprint = Fingerprint(text);
        taken[key] = (text, fingerprint);
        return fingerprint;
    }

    private static bool IsSection(JsonElement root, string name) =>
        !root.TryGetProperty(name, out var section) || section.ValueKind == JsonValueKind.Object;

    private static object? ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : null;

    // Written as text; a number is also understood.
    private static object? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetSingle(out float number) && float.IsFinite(number) => number,
        JsonValueKind.String when float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture,
            out float number) => number,
        _ => null,
    };

    private static object? ReadText(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private void ReadSection(JsonElement root, string name, Func<JsonElement, object?> read, List<JsonProperty> unreadable)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        foreach (var entry in section.EnumerateObject())
        {
            if (read(entry.Value) is { } value) values[entry.Name] = value;
            else unreadable.Add(entry);
        }
    }

    // Holds no progress: one that cannot be read only means that the newest copy that reads is read.
    private static void ReadFingerprints(JsonElement root, string name, Dictionary<string, string> into)
    {
        if (!root.TryGetProperty(name, out var section) || section.ValueKind != JsonValueKind.Object) return;
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String) into[entry.Name] = entry.Value.GetString()!;
        }
    }

    private void KeepAside(string key, string text)
    {
        string aside = Storage.AsideName(key, name => values.ContainsKey(name));
        values[aside] = text;
        keptAside(key, aside);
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
