using System.Runtime.InteropServices;
using System.Text;

namespace Teefolk.Engine;

/// <summary>The data folder on disk, locked for as long as it is open.</summary>
public sealed partial class DiskFileStore : IFileStore, IDisposable
{
    private const string LockName = ".lock";
    private const string Libc = "libc.so.6";
    private const int ReadOnly = 0;

    private readonly FileStream folderLock;

    /// <exception cref="FolderInUseException">Another copy of the game holds the folder.</exception>
    /// <exception cref="IOException">The folder cannot be made or written to.</exception>
    public DiskFileStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        string probe = $"{LockName}-{Environment.ProcessId}";
        try
        {
            Directory.CreateDirectory(Folder);
            Write(probe, "");
            Delete(probe);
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

        // What a copy killed while it started left behind; the lock shows that no other copy is starting on it now.
        foreach (string name in Names.Where(name => name.StartsWith(LockName + "-", StringComparison.Ordinal)))
            Delete(name);
    }

    public string Folder { get; }
    public bool IsSlow => true;

    public IReadOnlyList<string> Names => [.. Directory.EnumerateFiles(Folder).Select(path => Path.GetFileName(path))];

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string? Read(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    public void Write(string name, string text)
    {
        using var stream = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>Linux keeps a rename in memory, where a power cut loses it, until the folder itself is synced.</summary>
    public void Sync()
    {
        if (!OperatingSystem.IsLinux()) return;
        int folder = open(Folder, ReadOnly);
        if (folder < 0) throw new IOException($"The data folder could not be opened to sync it ({Marshal.GetLastPInvokeError()}).");
        try
        {
            if (fsync(folder) != 0) throw new IOException($"The data folder could not be synced ({Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            close(folder);
        }
    }

    public void Dispose() => folderLock.Dispose();

    private string PathOf(string name) => Path.Combine(Folder, name);

    [LibraryImport(Libc, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int fsync(int descriptor);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int close(int descriptor);
}

public sealed class FolderInUseException(string folder, Exception inner)
    : IOException($"The data folder '{folder}' is in use by another copy of the game.", inner);
