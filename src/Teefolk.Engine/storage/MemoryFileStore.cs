namespace Teefolk.Engine;

/// <summary>A data folder that lasts as long as the object does.</summary>
public sealed class MemoryFileStore : IFileStore
{
    public Dictionary<string, string> Files { get; } = [];

    /// <summary>While set, writes fail as on a full disk.</summary>
    public bool IsFull { get; set; }

    public bool IsSlow => false;

    public IReadOnlyList<string> Names => [.. Files.Keys];

    public bool Exists(string name) => Files.ContainsKey(name);

    public string? Read(string name) => Files.GetValueOrDefault(name);

    public void Write(string name, string text) => Files[name] = IsFull ? throw new IOException("The disk is full.") : text;

    public void Move(string name, string newName)
    {
        if (Files.Remove(name, out var text)) Files[newName] = text;
    }

    public void Delete(string name) => Files.Remove(name);

    public void Sync() { }
}
