namespace Teefolk.Workbench;

internal static class Discovery
{
    /// <summary>One of each class of the Workbench that implements an interface, in the order of their names.</summary>
    public static IEnumerable<T> All<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    /// <summary>Whether a name holds one of the wanted pieces of text; with none, every name is wanted.</summary>
    public static bool IsWanted(string name, string[] wanted) =>
        wanted.Length == 0 || wanted.Any(piece => name.Contains(piece, StringComparison.OrdinalIgnoreCase));
}
