using System.Diagnostics.CodeAnalysis;

namespace Teefolk.Engine;

/// <summary>A link of the game's own scheme, such as <c>teefolk://play?code=ABCDE</c>. Anybody may have written it.</summary>
public sealed record DeepLink(IReadOnlyDictionary<string, string> Query)
{
    public const string Scheme = "teefolk";
    public const int MaxLength = 512;

    public static bool TryParse(string text, [NotNullWhen(true)] out DeepLink? link)
    {
        link = null;
        if (text.Length > MaxLength || !Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme != Scheme) return false;

        var query = new Dictionary<string, string>();
        foreach (string pair in uri.Query.TrimStart('?').Split('&'))
        {
            if (pair.Split('=', 2) is [var key, var value])
                query.TryAdd(Uri.UnescapeDataString(key), Uri.UnescapeDataString(value));
        }
        link = new DeepLink(query);
        return true;
    }
}

/// <summary>The links through which the current app is opened or called to the front.</summary>
public static class DeepLinks
{
    public static event Action<DeepLink> Activated
    {
        add => App.Shared<Listeners>().All += value;
        remove => App.Shared<Listeners>().All -= value;
    }

    public static void Activate(DeepLink link) => Guard.Run(link, static opened => App.Shared<Listeners>().All?.Invoke(opened));

    private sealed class Listeners
    {
        public Action<DeepLink>? All { get; set; }
    }
}
