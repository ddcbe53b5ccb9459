namespace Teefolk.Engine;

/// <summary>A flat folder of text files. Failures surface as I/O or access exceptions.</summary>
public interface IFileStore
{
    /// <summary>Whether writing is slow enough to be kept off the frame thread.</summary>
    bool IsSlow { get; }

    bool Exists(string name);

    /// <summary>The file's text, or null when there is no such file.</summary>
    string? Read(string name);

    /// <summary>Replaces the file whole or not at all.</summary>
    void Write(string name, string text);

    /// <summary>Renames the file, replacing any file that has the new name.</summary>
    void Move(string name, string newName);

    void Delete(string name);
}
