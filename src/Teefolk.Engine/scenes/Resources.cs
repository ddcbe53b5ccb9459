namespace Teefolk.Engine;

/// <summary>The current app's templates and data assets, by resource name.</summary>
public static class Resources
{
    /// <summary>The resource, or null when there is none of that name and type.</summary>
    public static T? Load<T>(string name) where T : class
    {
        var made = App.Shared<Made>();

        // Misses are not remembered: other peers name templates, and could name new ones without end.
        if (!made.TryGetValue(name, out var resource) && (resource = App.Current.Settings.Catalog.Make(name)) is not null)
            made[name] = resource;
        return resource as T;
    }

    public static T Require<T>(string name) where T : class =>
        Load<T>(name) ?? throw new ArgumentException($"There is no {typeof(T).Name} named '{name}'.");

    /// <summary>The resources of a type whose names begin with a folder such as "Cards/", in the order of registration.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class =>
    [
        .. App.Current.Settings.Catalog.ResourceNames
            .Where(name => name.StartsWith(folder, StringComparison.Ordinal))
            .Select(Load<T>)
            .OfType<T>(),
    ];

    private sealed class Made : Dictionary<string, object>;
}
