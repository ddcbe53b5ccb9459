#nullable enable
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

// Built by the publish itself, for the framework that MSBuild's own tasks target.

/// <summary>
/// Writes into a build's <c>licences</c> folder the notice of each package that the build is made of, as the package itself
/// gives it, and a README that names the notices covering each library and program. A file of code that no package
/// accounts for stops the publish, as does a package whose licence cannot be found.
/// </summary>
public sealed class WriteNotices : Task
{
    public const string IndexName = "README.txt";
    public const string Own = "(the game's own)";

    private static readonly Regex LicenceFile =
        new(@"^(licen[cs]e|copying|third-party-notices)(\.(txt|md))?$", RegexOptions.IgnoreCase);

    private static readonly string[] CodeExtensions = [".dll", ".so", ".dylib", ".exe", ""];

    private readonly Dictionary<string, string> written = new(StringComparer.OrdinalIgnoreCase);

    [Required] public ITaskItem[] Files { get; set; } = [];
    public ITaskItem[] CompiledIn { get; set; } = [];
    public ITaskItem[] Bundled { get; set; } = [];
    [Required] public ITaskItem Runtime { get; set; } = null!;
    [Required] public string PackageRoot { get; set; } = "";
    [Required] public string Executable { get; set; } = "";
    [Required] public string Product { get; set; } = "";
    [Required] public string ExpressionTexts { get; set; } = "";
    [Required] public string Folder { get; set; } = "";

    public override bool Execute()
    {
        Directory.CreateDirectory(Folder);
        var index = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Files)
        {
            string path = file.GetMetadata("RelativePath").Replace('\\', '/');
            if (!CodeExtensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase)) continue;
            if (Covering(file, path) is { } notices) index[path] = notices;
            else Log.LogError($"{path} comes from no package, so its licence is not known.");
        }

        // A project's own notices, such as the typeface's, are already here, and cover what its files hold.
        var others = Directory.GetFiles(Folder).Select(Path.GetFileName).Where(name => !written.ContainsValue(name!))
            .Where(name => name != IndexName).OrderBy(name => name, StringComparer.Ordinal);
        var text = new StringBuilder($"Which notices in this folder cover each file of {Product}. Files marked {Own} are")
            .Append($" {Product}'s, and {string.Join(", ", others)} covers what they hold of others' work.\n\n");
        foreach (var line in index) text.Append($"{line.Key}: {line.Value}\n");
        File.WriteAllText(Path.Combine(Folder, IndexName), text.ToString());
        return !Log.HasLoggedErrors;
    }

    private string? Covering(ITaskItem file, string path)
    {
        if (PackageOf(file) is { } package) return package;

        // The program is the runtime's own host, or, compiled ahead of time, the runtime with every assembly inside it.
        if (path == Executable)
        {
            var packages = CompiledIn.Select(PackageOf).OfType<string>().Distinct().OrderBy(name => name, StringComparer.Ordinal);
            return string.Join(", ", new[] { Write(Runtime.ItemSpec, Runtime.GetMetadata("PackageDirectory")) }.Concat(packages));
        }
        bool isOwn = Path.GetFileName(path).StartsWith(Product + ".", StringComparison.OrdinalIgnoreCase)
            && path.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        return isOwn ? Own : null;
    }

    /// <summary>The notice of the package that a file comes from; null for one that comes from none, such as a project's.</summary>
    private string? PackageOf(ITaskItem file)
    {
        string id = file.GetMetadata("NuGetPackageId"), version = file.GetMetadata("NuGetPackageVersion");
        if (id.Length == 0 || version.Length == 0) return null;
        string folder = Path.Combine(PackageRoot, id.ToLowerInvariant(), version.ToLowerInvariant());
        return Directory.Exists(folder) && Directory.GetFiles(folder, "*.nuspec").Length == 1 ? Write(id, folder) : null;
    }

    /// <summary>The name of the package's notice, which is written the first time that it is asked for.</summary>
    private string Write(string id, string folder)
    {
        if (written.TryGetValue(id, out string? name)) return name;
        name = written[id] = id + ".txt";

        var nuspec = XDocument.Load(Directory.GetFiles(folder, "*.nuspec").Single());
        string Field(string field) =>
            nuspec.Descendants().FirstOrDefault(element => element.Name.LocalName == field)?.Value.Trim() ?? "";
        var licence = nuspec.Descendants().FirstOrDefault(element => element.Name.LocalName == "license");

        var texts = new List<(string Title, string Path)>();
        if (licence?.Attribute("type")?.Value == "expression")
        {
            string standard = Path.Combine(ExpressionTexts, licence.Value.Trim() + ".txt");
            if (File.Exists(standard)) texts.Add((licence.Value.Trim(), standard));
            else Log.LogError($"{id} is under {licence.Value.Trim()}, whose text is not among the licences to hand.");
        }
        if (licence?.Attribute("type")?.Value == "file") texts.Add((licence.Value, Path.Combine(folder, licence.Value)));
        texts.AddRange(Directory.GetFiles(folder).Where(path => LicenceFile.IsMatch(Path.GetFileName(path)))
            .Select(path => (Path.GetFileName(path), path)));
        texts.AddRange(Bundled.Where(item => item.ItemSpec == id)
            .Select(item => (Path.GetFileName(item.GetMetadata("Text")), item.GetMetadata("Text"))));
        texts = [.. texts.GroupBy(text => Path.GetFullPath(text.Path)).Select(same => same.First())];
        if (texts.Count == 0) Log.LogError($"{id} carries no licence.");

        string holder = Field("copyright") is { Length: > 0 } copyright ? copyright : $"By {Field("authors")}";
        var notice = new StringBuilder($"{id} {Field("version")}\n{holder}\n");
        foreach (var (title, path) in texts)
            notice.Append($"\n----- {title} -----\n\n").Append(File.ReadAllText(path).Trim()).Append('\n');
        File.WriteAllText(Path.Combine(Folder, name), notice.ToString());
        return name;
    }
}
