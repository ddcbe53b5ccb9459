namespace Teefolk.Engine;

/// <summary>A flat folder of text files. Failures surface as I/O or access exceptions.</summary>
public interface IFileStore
{
    /// <summary>Whether writing is slow enough to be kept off the frame thread.</summary>
    bool IsSlow { get; }

    /// <summary>The names of the files in the folder.</summary>
    IReadOnlyList<string> Names { get; }

    bool Exists(string name);

    /// <summary>The file's text, or null when there is no such file.</summary>
    string? Read(string name);

    /// <summary>Whether the file is empty, null when there is no such file, told without reading its text if it can be.</summary>
    bool? IsEmpty(string name) => Read(name) is { } text ? text.Length == 0 : null;

    /// <summary>
    /// Writes the file and waits until it is on the disk. A kill in the middle can leave it cut short, so whatever must be
    /// whole is written under another name and then moved.
    /// </summary>
    void Write(string name, string text);

    /// <summary>Renames the file at once, replacing any file that has the new name.</summary>
    void Move(string name, string newName);

    void Delete(string name);

    /// <summary>Waits until the renames and deletions made so far are on the disk.</summary>
    void Sync();
}
