using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Teefolk.Game;

/// <summary>Records kept as JSON text in the preference store.</summary>
public static class StoredJson
{
    /// <summary>
    /// The record under the key, or null when there is none. Unreadable text is logged after <paramref name="failure"/>
    /// and kept aside, so that the next save does not destroy it; <paramref name="salvage"/>, when given, then makes what
    /// it can of the parts that do read.
    /// </summary>
    public static T? Read<T>(string key, JsonTypeInfo<T> type, string failure, Func<JsonElement, T?>? salvage = null)
        where T : class
    {
        var text = Prefs.GetString(key);
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            return JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException error)
        {
            Log.Error($"{failure}\n{error.Message}");
            Prefs.KeepAside(key);
            return salvage is null ? null : Salvage(text, salvage);
        }
    }

    /// <summary>The entries of the list under the name that read as <paramref name="type"/>; the others are skipped.</summary>
    public static IEnumerable<T> ReadableEntries<T>(JsonElement record, string name, JsonTypeInfo<T> type) where T : class
    {
        if (record.ValueKind != JsonValueKind.Object || !record.TryGetProperty(name, out var list)
            || list.ValueKind != JsonValueKind.Array)
            yield break;

        foreach (var entry in list.EnumerateArray())
        {
            if (TryDeserialize(entry, type) is { } read)
                yield return read;
        }
    }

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

    private static T? Salvage<T>(string text, Func<JsonElement, T?> salvage) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return salvage(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static T? TryDeserialize<T>(JsonElement entry, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return entry.Deserialize(type);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
