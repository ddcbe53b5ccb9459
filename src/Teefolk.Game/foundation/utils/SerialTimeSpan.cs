using System.Globalization;
using System.Text.Json.Serialization;

namespace Tovari;

/// <summary>A time span that is saved as "[-][d.]hh:mm:ss[.fffffff]".</summary>
public sealed class SerialTimeSpan
{
    private const string Format = "c";

    [JsonIgnore]
    public TimeSpan timeSpan { get; set; }

    /// <summary>The saved form. A text that cannot be read is logged and gives a zero span.</summary>
    public string? _serTimeSpan
    {
        get => ToString();
        set
        {
            if (!TimeSpan.TryParseExact(value, Format, CultureInfo.InvariantCulture, out var parsed))
            {
                Log.Error($"Serialized time span tried to parse invalid string \"{value}\". "
                    + "Format should match [-][d.]hh:mm:ss[.fffffff].");
            }
            timeSpan = parsed;
        }
    }

    public static implicit operator SerialTimeSpan(TimeSpan value) => new() { timeSpan = value };

    public static implicit operator TimeSpan(SerialTimeSpan value) => value.timeSpan;

    public static SerialTimeSpan FromString(string str) => new() { _serTimeSpan = str };

    public override string ToString() => timeSpan.ToString(Format, CultureInfo.InvariantCulture);
}
