using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Teefolk.Engine;

/// <summary>
/// The data folder on disk, locked for as long as it is open. It trusts no name to be a plain file: a link, a pipe or a
/// folder standing where a file should be is never followed, waited on nor read, but fails as a file that cannot be read.
/// </summary>
public sealed partial class DiskFileStore : IFileStore, IDisposable
{
    private const string LockName = ".lock";
    private const string Libc = "libc.so.6";
    private const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2, Create = 0x40, Truncate = 0x200, NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NoSuchFile = 2, TooManyLinks = 40, WouldBlock = 11;
    private const int CurrentFolder = -100, NoFollow = 0x100, EmptyPath = 0x1000, TypeOnly = 1;
    private const int KindMask = 0xF000, PlainKind = 0x8000;
    private const int LockExclusive = 2, LockNonBlocking = 4;
    private const int StatusSize = 256, ModeOffset = 28;

    private readonly IDisposable folderLock;

    /// <exception cref="FolderInUseException">Another copy of the game holds the folder.</exception>
    /// <exception cref="IOException">The folder cannot be made or written to, or its lock is not a plain file.</exception>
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

        folderLock = Lock();

        // What a copy killed while it started left behind; the lock shows that no other copy is starting on it now.
        foreach (string name in Names.Where(name => name.StartsWith(LockName + "-", StringComparison.Ordinal)))
            Delete(name);
    }

    public string Folder { get; }
    public bool IsSlow => true;

    public IReadOnlyList<string> Names => [.. Directory.EnumerateFiles(Folder).Select(path => Path.GetFileName(path))];

    /// <summary>Whether anything stands under the name, a link that leads nowhere too.</summary>
    public bool Exists(string name) => OperatingSystem.IsLinux() ? KindOf(PathOf(name)) is not null : File.Exists(PathOf(name));

    /// <exception cref="NotAPlainFileException">Something other than a plain file stands under the name.</exception>
    public string? Read(string name)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;
        using var handle = OpenPlain(name, ReadOnly | NonBlocking, missingIsNull: true);
        if (handle is null) return null;

        // Read whole into a lent buffer, as the save reads its files between frames: a reader's buffers and the text
        // built up in pieces would make several times the file's size in garbage.
        byte[] bytes = ArrayPool<byte>.Shared.Rent((int)Math.Min(RandomAccess.GetLength(handle) + 1, Array.MaxLength));
        try
        {
            int length = 0, read;
            while ((read = RandomAccess.Read(handle, bytes.AsSpan(length), length)) > 0)
            {
                length += read;
                if (length < bytes.Length) continue;
                byte[] larger = ArrayPool<byte>.Shared.Rent(bytes.Length * 2);
                bytes.AsSpan(0, length).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(bytes);
                bytes = larger;
            }
            return Decode(bytes.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <exception cref="NotAPlainFileException">Something other than a plain file stands under the name.</exception>
    public bool? IsEmpty(string name)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(PathOf(name)) ? new FileInfo(PathOf(name)).Length == 0 : null;
        using var handle = OpenPlain(name, ReadOnly | NonBlocking, missingIsNull: true);
        return handle is null ? null : RandomAccess.GetLength(handle) == 0;
    }

    /// <summary>UTF-8, or whatever encoding a byte order mark names, as a reader that detects them takes it.</summary>
    private static string Decode(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<byte> utf8Mark = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(utf8Mark)) return Encoding.UTF8.GetString(bytes[utf8Mark.Length..]);
        if (bytes is not ([0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..])) return Encoding.UTF8.GetString(bytes);
        using var reader = new StreamReader(new MemoryStream(bytes.ToArray()), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Writes the file; a folder, a pipe or a link standing under its name is first kept aside as unreadable.</summary>
    public void Write(string name, string text)
    {
        StandAside(name);
        // Unbuffered, from a lent buffer: the text is encoded once and passed to the system as it is.
        using var stream = OperatingSystem.IsLinux()
            ? new FileStream(OpenPlain(name, WriteOnly | Create | Truncate | NonBlocking, missingIsNull: false)!, FileAccess.Write,
                bufferSize: 0)
            : new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        try
        {
            stream.Write(bytes, 0, Encoding.UTF8.GetBytes(text, bytes));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Renames whatever stands under the name, so that a link or a folder standing as a file is kept aside too. One that is
    /// not a plain file standing under the new name is kept aside first, as no file can take the place of a folder.
    /// </summary>
    public void Move(string name, string newName)
    {
        if (!OperatingSystem.IsLinux())
        {
            File.Move(PathOf(name), PathOf(newName), overwrite: true);
            return;
        }
        StandAside(newName);
        if (rename(PathOf(name), PathOf(newName)) != 0)
            throw new IOException($"'{PathOf(name)}' could not be renamed (error {Marshal.GetLastPInvokeError()}).");
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>Linux keeps a rename in memory, where a power cut loses it, until the folder itself is synced.</summary>
    public void Sync()
    {
        if (!OperatingSystem.IsLinux()) return;
        int folder = open(Folder, ReadOnly, 0);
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

    /// <summary>
    /// Renames what stands under the name when it is not a plain file, so that a save is never written into, through or
    /// over it, nor stopped by it for good; it is kept, as the game keeps whatever it cannot read.
    /// </summary>
    private void StandAside(string name)
    {
        if (!OperatingSystem.IsLinux() || KindOf(PathOf(name)) is not { } kind || kind == PlainKind) return;
        string aside = Storage.AsideName(name, Exists);
        if (rename(PathOf(name), PathOf(aside)) != 0)
            throw new NotAPlainFileException(PathOf(name), Describe(kind));
    }

    /// <summary>Opens the lock without following a link, refuses one that is not a plain file, and holds it alone.</summary>
    private IDisposable Lock()
    {
        string path = PathOf(LockName);
        if (!OperatingSystem.IsLinux())
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new FolderInUseException(Folder, exception);
            }
        }

        SafeFileHandle handle;
        try
        {
            handle = OpenPlain(LockName, ReadWrite | Create | NonBlocking, missingIsNull: false)!;
        }
        catch (NotAPlainFileException exception)
        {
            throw new IOException($"The data folder's lock '{path}' is not a plain file. Remove it, and start the game again.",
                exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new FolderInUseException(Folder, exception);
        }
        if (flock(handle, LockExclusive | LockNonBlocking) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw new FolderInUseException(Folder, new IOException(error == WouldBlock ? "The lock is held." : $"Error {error}."));
        }
        return handle;
    }

    /// <summary>The file opened without following a link, or null when there is none and that is allowed.</summary>
    /// <exception cref="NotAPlainFileException">A link, a pipe, a folder or a device stands under the name.</exception>
    private SafeFileHandle? OpenPlain(string name, int flags, bool missingIsNull)
    {
        string path = PathOf(name);
        int descriptor = open(path, flags | CloseOnExec | NoFollowFlag, Convert.ToInt32("644", 8));
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == NoSuchFile && missingIsNull) return null;
            if (error == TooManyLinks) throw new NotAPlainFileException(path, "a link");
            if (KindOf(path) is { } kind and not PlainKind) throw new NotAPlainFileException(path, Describe(kind));
            throw new IOException($"'{path}' could not be opened (error {error}).");
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (KindOf(handle) is { } opened and not PlainKind)
        {
            handle.Dispose();
            throw new NotAPlainFileException(path, Describe(opened));
        }
        return handle;
    }

    private static string Describe(int kind) => kind switch
    {
        0x4000 => "a folder",
        0xA000 => "a link",
        0x1000 => "a pipe",
        _ => "a device or socket",
    };

    // Linux's flag differs between processors.
    private static int NoFollowFlag =>
        RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>The kind of what stands under the path, a link itself rather than what it leads to; null when nothing does.</summary>
    private static int? KindOf(string path)
    {
        Span<byte> status = stackalloc byte[StatusSize];
        return statx(CurrentFolder, path, NoFollow, TypeOnly, ref MemoryMarshal.GetReference(status)) == 0
            ? BitConverter.ToUInt16(status[ModeOffset..]) & KindMask
            : null;
    }

    private static int? KindOf(SafeFileHandle handle)
    {
        Span<byte> status = stackalloc byte[StatusSize];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeOnly, ref MemoryMarshal.GetReference(status)) == 0
                ? BitConverter.ToUInt16(status[ModeOffset..]) & KindMask
                : null;
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    [LibraryImport(Libc, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int fsync(int descriptor);

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int rename(string name, string newName);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int close(int descriptor);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int flock(SafeFileHandle descriptor, int operation);

    [LibraryImport(Libc, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, int mask, ref byte status);
}

public sealed class FolderInUseException(string folder, Exception inner)
    : IOException($"The data folder '{folder}' is in use by another copy of the game.", inner);

/// <summary>Something other than a plain file stands where the save keeps one.</summary>
public sealed class NotAPlainFileException(string path, string kind) : IOException($"'{path}' is {kind}, not a plain file.");
