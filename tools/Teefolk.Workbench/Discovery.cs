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

    /// <summary>
    /// Those whose name holds one of the wanted pieces of text. When none does, says so, since a name mistyped or not yet
    /// added would otherwise pass for a run that found nothing wrong.
    /// </summary>
    public static List<T> Pick<T>(IEnumerable<T> all, Func<T, string> name, string[] wanted, string kind)
    {
        List<T> picked = [.. all.Where(it => IsWanted(name(it), wanted))];
        if (picked.Count == 0) Console.Error.WriteLine($"No {kind} has such a name.");
        return picked;
    }
}
