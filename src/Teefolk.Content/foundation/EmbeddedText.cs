namespace Teefolk.Content;

/// <summary>The text files that are built into the content, by their path within the project.</summary>
public static class EmbeddedText
{
    public static string Read(string path)
    {
        using var reader = new StreamReader(typeof(EmbeddedText).Assembly.GetManifestResourceStream(path)
            ?? throw new FileNotFoundException($"'{path}' is not embedded."));
        return reader.ReadToEnd();
    }

    public static IEnumerable<(string Path, string Text)> ReadFolder(string folder) =>
        typeof(EmbeddedText).Assembly.GetManifestResourceNames()
            .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => (path, Read(path)));
}
