namespace Tovari.CardKit;

/// <summary>A collective attribute with one value per card level; the last value holds from there on.</summary>
public abstract class UpList<T>(string id, bool upgradesWithCard, params IReadOnlyList<T> values)
    : UpProperty(id, collective: true)
{
    public IReadOnlyList<T> values = values;
    public bool upgradesWithCard = upgradesWithCard;

    public T? value => GetValue(upgradeCount);

    public T? GetValue(int level) =>
        values.Count == 0 ? default : values[upgradesWithCard ? Math.Clamp(level, 0, values.Count - 1) : 0];

    public static implicit operator T?(UpList<T> attribute) => attribute.value;
}

/// <summary>A colour per card level.</summary>
public sealed class UpColor(string id, bool upgradesWithCard = true) : UpList<Color>(id, upgradesWithCard, Color.White)
{
    public override string ToString() => $"UpColor({value})";
}

/// <summary>A text per card level.</summary>
public sealed class UpString(string id, string defaultString = "", bool upgradesWithCard = true)
    : UpList<string>(id, upgradesWithCard, defaultString)
{
    public override string ToString() => value ?? "";
}

/// <summary>An asset per card level.</summary>
public sealed class UpObject<T>(string id, bool upgradesWithCard = true) : UpList<T>(id, upgradesWithCard) where T : class
{
    public override string ToString() => $"UpObject<{typeof(T).Name}>({value})";
}
