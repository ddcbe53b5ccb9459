using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Teefolk.Engine;

/// <summary>
/// Texts and names read from stored JSON without throwing. The parser lets an escape through that makes no text, such as
/// half of a surrogate pair, which one flipped bit makes of a stored text, and throws only when it is read.
/// </summary>
public static class JsonTexts
{
    /// <summary>The text of a JSON string, or null when it is none or cannot be read as text.</summary>
    public static string? TextOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return null;
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The member's name, or its escaped form as it stands in the JSON when that makes no text.</summary>
    public static string NameOf(JsonProperty member, out bool readable)
    {
        readable = true;
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            readable = false;
            return Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(member));
        }
    }
}
