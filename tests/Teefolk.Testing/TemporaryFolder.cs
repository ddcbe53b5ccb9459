namespace Teefolk.Testing;

/// <summary>A data folder on the real disk, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("teefolk-").FullName;

    /// <summary>Runs an app without managers on the folder's save, to prepare it or to look into it.</summary>
    public void WithSave(Action use)
    {
        using var files = new DiskFileStore(Path);
        using var app = new App(new AppSettings { Files = files });
        using (app.Enter()) use();
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
