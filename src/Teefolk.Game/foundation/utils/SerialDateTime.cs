using System.Globalization;
using System.Text.Json.Serialization;

namespace Tovari;

/// <summary>An instant, held in UTC and saved as local time with its offset, so it survives a change of time zone.</summary>
public sealed class SerialDateTime
{
    public const string serializationFormat = "yyyy-MM-dd hh:mm:ss tt zzz";

    private static readonly DateTime FileTimeEpoch = DateTime.FromFileTimeUtc(0);

    public SerialDateTime() => dateTime = Clock.UtcNow;

    private SerialDateTime(DateTime value) => dateTime = value;

    [JsonIgnore]
    public DateTime dateTime { get; set; }

    /// <summary>The saved form. A text that cannot be read gives the earliest date there is.</summary>
    public string? _dateTimeStr
    {
        get => ToString();
        set => dateTime =
            DateTimeOffset.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed)
                ? parsed.UtcDateTime
                : DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
    }

    public static implicit operator SerialDateTime(DateTime value) => new(value);

    public static implicit operator DateTime(SerialDateTime value) => value.dateTime;

    public static SerialDateTime FromFileTimeUtc(long time) => DateTime.FromFileTimeUtc(time);

    public long ToFileTimeUtc() => Math.Max(0, dateTime.Ticks - FileTimeEpoch.Ticks);

    public override string ToString() => TimeZoneInfo.ConvertTime(new DateTimeOffset(dateTime.Ticks, TimeSpan.Zero), Clock.Zone)
        .ToString(serializationFormat, CultureInfo.InvariantCulture);
}
