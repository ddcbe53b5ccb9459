using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Teefolk.Game;

/// <summary>
/// Records kept as JSON text in the preference store. The game writes every member of a record, so a record that lacks
/// one, or holds one of the wrong kind, is damaged: it is kept aside and told, and what still reads of it is used.
/// </summary>
public static class StoredJson
{
    /// <summary>
    /// The record under the key, or null when there is none. Unreadable text, an empty one too, is logged after
    /// <paramref name="failure"/> and kept aside, so that the next save does not destroy it; <paramref name="salvage"/>,
    /// when given, then makes what it can of the parts that do read. It is handed an undefined element when nothing reads.
    /// </summary>
    public static T? Read<T>(string key, JsonTypeInfo<T> type, string failure, Func<JsonElement, T?>? salvage = null)
        where T : class
    {
        if (!Prefs.HasKey(key))
            return null;

        var text = Prefs.GetString(key);
        try
        {
            return JsonSerializer.Deserialize(text, type) ?? throw new JsonException("The record is null.");
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            Log.Error($"{failure}\n{error.Message}");
            Prefs.KeepAside(key);

            // The same record is often in the copy of the preferences saved before, which then costs nothing.
            if (Prefs.TextSavedBefore(key) is { } before && TryRead(before, type) is { } restored)
            {
                Log.Warning($"'{key}' was read from the copy of the preferences saved before.");
                Prefs.SetString(key, before);
                return restored;
            }
            return salvage is null ? null : Salvage(text, salvage);
        }
    }

    private static T? TryRead<T>(string text, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(text, type);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return null;
        }
    }

    /// <summary>
    /// What reading a stored record may throw for its text alone: the parser's own failure, and a text that it lets
    /// through and then refuses, such as half of a surrogate pair.
    /// </summary>
    public static bool IsUnreadable(Exception error) => error is JsonException or InvalidOperationException or FormatException;

    /// <summary>The entries of the list under the name that read as <paramref name="type"/>; the others are skipped.</summary>
    public static IEnumerable<T> ReadableEntries<T>(JsonElement record, string name, JsonTypeInfo<T> type) where T : class
    {
        foreach (var entry in Entries(record, name) ?? [])
        {
            if (TryRead(entry, type) is { } read)
                yield return read;
        }
    }

    /// <summary>The items of the list under the name, or null when there is no such list.</summary>
    public static IEnumerable<JsonElement>? Entries(JsonElement record, string name) =>
        Member(record, name) is { ValueKind: JsonValueKind.Array } list ? list.EnumerateArray() : null;

    /// <summary>The entry as <paramref name="type"/>, or null when it does not read as one.</summary>
    public static T? TryRead<T>(JsonElement entry, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return entry.Deserialize(type);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return null;
        }
    }

    public static JsonElement? Member(JsonElement record, string name) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty(name, out var member) ? member : null;

    public static string? Text(JsonElement record, string name) => Member(record, name) is { } text ? JsonTexts.TextOf(text) : null;

    /// <summary>The texts of the list under the name that read as texts; the others are skipped.</summary>
    public static List<string> Texts(JsonElement record, string name) =>
        [.. (Entries(record, name) ?? []).Select(JsonTexts.TextOf).OfType<string>()];

    public static int? Int(JsonElement record, string name) =>
        Member(record, name) is { ValueKind: JsonValueKind.Number } number && number.TryGetInt32(out var value) ? value : null;

    public static long? Long(JsonElement record, string name) =>
        Member(record, name) is { ValueKind: JsonValueKind.Number } number && number.TryGetInt64(out var value) ? value : null;

    /// <summary>A finite number, which is how the game writes its floats.</summary>
    public static float? Float(JsonElement record, string name) =>
        Member(record, name) is { ValueKind: JsonValueKind.Number } number
        && float.TryParse(number.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : null;

    public static bool? Bool(JsonElement record, string name) => Member(record, name)?.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    /// <summary>Stores the record and returns its text.</summary>
    public static string Write<T>(string key, T record, JsonTypeInfo<T> type)
    {
        var text = JsonSerializer.Serialize(record, type);
        Prefs.SetString(key, text);
        return text;
    }

    /// <summary>Makes a record unreadable when one of its lists holds a null, which the JSON reader lets through.</summary>
    public static void RefuseNulls<T>(IEnumerable<T?>? entries) where T : class
    {
        if (entries?.Contains(null) == true)
            throw new JsonException($"A list of {typeof(T).Name} holds a null.");
    }

    /// <summary>
    /// Makes a record unreadable when a member that the game always writes reads as null, which the JSON reader lets
    /// through where the member is present.
    /// </summary>
    public static void RefuseMissing(string record, params ReadOnlySpan<object?> members)
    {
        foreach (var member in members)
        {
            if (member is null) throw new JsonException($"The {record} record lacks a value.");
        }
    }

    private static T? Salvage<T>(string text, Func<JsonElement, T?> salvage) where T : class
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return salvage(default);
        }

        using (document)
        {
            try
            {
                return salvage(document.RootElement);
            }
            catch (Exception error) when (IsUnreadable(error))
            {
                Log.Warning($"Nothing of the damaged record could be salvaged: {error.Message}");
                return salvage(default);
            }
        }
    }
}
