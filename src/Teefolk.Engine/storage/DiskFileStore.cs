using System.Text;

namespace Teefolk.Engine;

/// <summary>The data folder on disk, locked for as long as it is open.</summary>
public sealed class DiskFileStore : IFileStore, IDisposable
{
    private const string LockName = ".lock";

    private readonly FileStream folderLock;

    /// <exception cref="FolderInUseException">Another copy of the game holds the folder.</exception>
    /// <exception cref="IOException">The folder cannot be made or written to.</exception>
    public DiskFileStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(Folder);
            Write($"{LockName}-{Environment.ProcessId}", "");
            Delete($"{LockName}-{Environment.ProcessId}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder '{Folder}' cannot be written to.", exception);
        }

        try
        {
            folderLock = new FileStream(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new FolderInUseException(Folder, exception);
        }
    }

    public string Folder { get; }
    public bool IsSlow => true;

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string? Read(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    public void Write(string name, string text)
    {
        string draft = PathOf(name + ".new");
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, PathOf(name), overwrite: true);
    }

    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    public void Dispose() => folderLock.Dispose();

    private string PathOf(string name) => Path.Combine(Folder, name);
}

public sealed class FolderInUseException(string folder, Exception inner)
    : IOException($"The data folder '{folder}' is in use by another copy of the game.", inner);
