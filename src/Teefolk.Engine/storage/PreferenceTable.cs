using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Teefolk.Engine;

/// <summary>What a store's check says of its text. A store written before the check is not checked.</summary>
/// <param name="Batch">The number of the batch that the store was saved in, counted from its first, when it passes.</param>
internal readonly record struct StoreCheck(bool Checked, bool Passes, long Batch)
{
    public bool Fails => Checked && !Passes;
}

/// <summary>The preference store's values (ints, floats and texts) and their form on disk.</summary>
internal sealed partial class PreferenceTable
{
    private const string Ints = "ints", Floats = "floats", Texts = "texts";

    // Of each other file, the text that was saved in the same batch as these preferences. Older versions skip the section.
    private const string Files = "files";

    // Of each text, the text it was saved as, so that one that no longer reads can be taken from the previous copy of the
    // store when that holds the same. Older versions skip the section.
    private const string Records = "records";

    // The store's check of its own text, noted last among the records: the number of its batch and the fingerprint of
    // every character before that fingerprint. An older version takes it for the note of a record that it never asks
    // about, and drops it when it saves, so that a store it wrote reads as one written before the check.
    private const string CheckKey = ".check";
    private const string CheckMarker = "\"" + CheckKey + "\": \"";
    private const int FingerprintLength = 16;

    private readonly Dictionary<string, object> values = [];
    private readonly Dictionary<string, string> fingerprints = [];
    private readonly Dictionary<string, string> recordFingerprints = [];

    // The fingerprint last taken of each text, so that a save hashes only the texts that have changed since.
    private readonly Dictionary<string, (string Text, string Fingerprint)> taken = [];
    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly Action<string, string> keptAside;

    // The keys that a section holds which was kept aside because its name was damaged.
    private readonly HashSet<string> inSectionsKeptAside = [];
    private long batch;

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
        Clear();
        try
        {
            using var document = JsonDocument.Parse(json, WholeStore);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            if (!IsSection(root, Ints) || !IsSection(root, Floats) || !IsSection(root, Texts)) return false;

            var unreadable = new List<(string Name, string Text)>();
            ReadSection(root, Ints, ReadInt, unreadable);
            ReadSection(root, Floats, ReadFloat, unreadable);
            ReadSection(root, Texts, ReadText, unreadable);
            // A section whose name was damaged would be skipped with every entry in it.
            foreach (var section in root.EnumerateObject())
            {
                if (JsonTexts.NameOf(section, out _) is var name && name is not (Ints or Floats or Texts or Files or Records))
                    unreadable.Add((name, section.Value.GetRawText()));
            }
            foreach (var (name, text) in unreadable) KeepAside(name, text);
            ReadFingerprints(root, Files, fingerprints);
            ReadFingerprints(root, Records, recordFingerprints);
            recordFingerprints.Remove(CheckKey);
            batch = Check(json) is { Passes: true, Batch: var number } ? number : 0;
            NoteSectionsKeptAside();
            HasChanged = unreadable.Count > 0;
            return true;
        }
        catch (JsonException)
        {
            Clear();
            return false;
        }
    }

    /// <summary>
    /// Numbers the batches from now on after <paramref name="batchSeen"/>, so that no copy saved before reads as the newer
    /// one; and marks the table to be saved, as when it was read from another copy than its newest.
    /// </summary>
    public void CountOnFrom(long batchSeen, bool changed)
    {
        HasChanged |= changed;
        batch = Math.Max(batch, batchSeen);
    }

    /// <summary>
    /// Whether the key's value was kept aside because it could not be read: under "key.unreadable", or inside a section
    /// whose name was damaged.
    /// </summary>
    public bool IsKeptAside(string key) =>
        values.ContainsKey(key + Storage.AsideSuffix) || inSectionsKeptAside.Contains(key);

    /// <summary>What the store's check says of a text: whether it carries one, and whether the text is the one checked.</summary>
    public static StoreCheck Check(string text)
    {
        int marker = text.LastIndexOf(CheckMarker, StringComparison.Ordinal);

        // A store is known by where its check stands as well as by its name, so that damage to the name alone does not
        // make it read as a store written before the check, whose values nothing checks.
        if (marker < 0) return CheckWithoutItsName().IsMatch(text) ? new(Checked: true, Passes: false, 0) : default;
        var value = text.AsSpan(marker + CheckMarker.Length);
        int dash = value.IndexOf('-');
        long number = 0;
        int fingerprint = dash + 1, checkedLength = marker + CheckMarker.Length + fingerprint;
        bool passes = dash is > 0 and <= 18
            && long.TryParse(value[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out number)
            && value.Length > fingerprint + FingerprintLength
            && value[(fingerprint + FingerprintLength)..] is ['"', .. var closing] && IsClosing(closing)
            && value.Slice(fingerprint, FingerprintLength).SequenceEqual(Fingerprint(text.AsSpan(0, checkedLength)));
        return new(Checked: true, passes, passes ? number : 0);
    }

    // The last note of the records, as the game writes it, holding what only a check holds, the number of a batch and a
    // fingerprint, whatever its name: a record's note is a fingerprint alone.
    [GeneratedRegex("""\"records\": \{.*\": \"[0-9]{1,18}-[0-9A-F]{16}\"\s*\}\s*\}\s*\z""", RegexOptions.Singleline)]
    private static partial Regex CheckWithoutItsName();

    // What follows the check: the ends of the records and of the store.
    private static bool IsClosing(ReadOnlySpan<char> rest) =>
        rest.Count('}') == 2 && rest.Trim("} \t\r\n").IsEmpty;

    private void Clear()
    {
        values.Clear();
        fingerprints.Clear();
        recordFingerprints.Clear();
        inSectionsKeptAside.Clear();
        batch = 0;
    }

    // A section is an object of plain values, where a record kept aside holds lists or objects too.
    private void NoteSectionsKeptAside()
    {
        foreach (var (key, value) in values)
        {
            if (!key.Contains(Storage.AsideSuffix, StringComparison.Ordinal) || value is not string { Length: > 0 } text
                || text[0] != '{') continue;
            try
            {
                using var section = JsonDocument.Parse(text);
                if (section.RootElement.ValueKind != JsonValueKind.Object
                    || section.RootElement.EnumerateObject().Any(entry => entry.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array))
                    continue;
                foreach (var entry in section.RootElement.EnumerateObject()) inSectionsKeptAside.Add(JsonTexts.NameOf(entry, out _));
            }
            catch (JsonException)
            {
                // A record kept aside that no longer parses holds no section.
            }
        }
    }

    /// <summary>What another copy of the store notes of the files saved with it; empty when it notes nothing that reads.</summary>
    public static IReadOnlyDictionary<string, string> FileFingerprintsIn(string store)
    {
        var found = new Dictionary<string, string>();
        try
        {
            using var document = JsonDocument.Parse(store, WholeStore);
            if (document.RootElement.ValueKind == JsonValueKind.Object) ReadFingerprints(document.RootElement, Files, found);
        }
        catch (JsonException)
        {
            found.Clear();
        }
        return found;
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
            using var document = JsonDocument.Parse(store, WholeStore);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(Texts, out var texts) && texts.ValueKind == JsonValueKind.Object
                && texts.TryGetProperty(key, out var text) && JsonTexts.TextOf(text) is { } same && Fingerprint(same) == fingerprint
                    ? same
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
    public static string Fingerprint(ReadOnlySpan<char> text)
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
            WriteSection<string>(json, Records, (key, value) => json.WriteString(key, recordFingerprints[key] = FingerprintOf(key, value)),
                () => json.WriteString(CheckKey, $"{++batch}-{new string('0', FingerprintLength)}"));
            json.WriteEndObject();
        }
        ForgetFingerprintsOfKeysGone();
        string store = Encoding.UTF8.GetString(buffer.WrittenSpan);
        int check = store.LastIndexOf(CheckMarker, StringComparison.Ordinal) + CheckMarker.Length;
        check = store.IndexOf('-', check) + 1;
        return string.Concat(store.AsSpan(0, check), Fingerprint(store.AsSpan(0, check)), store.AsSpan(check + FingerprintLength));
    }

    // The cache holds no more texts than the store does.
    private void ForgetFingerprintsOfKeysGone()
    {
        if (taken.Count <= recordFingerprints.Count) return;
        foreach (string key in taken.Keys.Where(key => !recordFingerprints.ContainsKey(key)).ToList()) taken.Remove(key);
    }

    private string FingerprintOf(string key, string text)
    {
        if (taken.TryGetValue(key, out var last) && string.Equals(last.Text, text, StringComparison.Ordinal)) return last.Fingerprint;
        string fingerprint = Fingerprint(text);
        taken[key] = (text, fingerprint);
        return fingerprint;
    }

    // However deeply one damaged entry nests, it is kept aside alone rather than making the whole store unreadable.
    private static JsonDocumentOptions WholeStore => new() { MaxDepth = int.MaxValue };

    private static bool IsSection(JsonElement root, string name) =>
        !root.TryGetProperty(name, out var section) || section.ValueKind == JsonValueKind.Object;

    private static object? ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : null;

    // Written as text; a number is also understood.
    private static object? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetSingle(out float number) && float.IsFinite(number) => number,
        JsonValueKind.String when float.TryParse(JsonTexts.TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture,
            out float number) => number,
        _ => null,
    };

    private static object? ReadText(JsonElement value) => JsonTexts.TextOf(value);

    // An entry whose name makes no text is kept aside under its name as the JSON escapes it.
    private void ReadSection(JsonElement root, string name, Func<JsonElement, object?> read, List<(string, string)> unreadable)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        foreach (var entry in section.EnumerateObject())
        {
            string key = JsonTexts.NameOf(entry, out bool named);
            if (named && read(entry.Value) is { } value) values[key] = value;
            else unreadable.Add((key, entry.Value.GetRawText()));
        }
    }

    // Holds no progress: one that cannot be read only means that the newest copy that reads is read.
    private static void ReadFingerprints(JsonElement root, string name, Dictionary<string, string> into)
    {
        if (!root.TryGetProperty(name, out var section) || section.ValueKind != JsonValueKind.Object) return;
        foreach (var entry in section.EnumerateObject())
        {
            if (JsonTexts.TextOf(entry.Value) is { } fingerprint && JsonTexts.NameOf(entry, out bool named) is var file && named)
                into[file] = fingerprint;
        }
    }

    private void KeepAside(string key, string text)
    {
        string aside = Storage.AsideName(key, name => values.ContainsKey(name));
        values[aside] = text;
        keptAside(key, aside);
    }

    private void WriteSection<T>(Utf8JsonWriter json, string name, Action<string, T> write, Action? last = null)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed) write(key, typed);
        }
        last?.Invoke();
        json.WriteEndObject();
    }
}
