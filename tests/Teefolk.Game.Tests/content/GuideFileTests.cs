/*
 * Takes the whole-file examples out of the guides in docs/, compiles them in memory with Roslyn
 * and runs some of them. FilesOf pairs each code block with the path named before it, and Compile
 * groups the files by project, builds the groups in the order of Projects and loads them into a
 * GuideContext. UsingsOf and ReferencesOf rebuild what the real project would give its files. As
 * the tests cannot name the compiled types, they reach them by full name and reflection, and then
 * run them in a TestApp or a TestNetwork.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Teefolk.Netcode.Generator;

namespace Teefolk.Game.Tests;

/// <summary>
/// The guides' examples that are whole files, compiled as the files that the guides name, in the projects that they
/// name: with that project's usings, references and source generator, and nothing of the tests around them.
/// </summary>
public sealed partial class GuideFileTests
{
    /// <summary>The projects in the order in which they reference each other; each sees those before it.</summary>
    private static readonly string[] Projects =
        ["Teefolk.Engine", "Teefolk.Relay", "Teefolk.Netcode", "Teefolk.Game", "Teefolk.Content", "Teefolk.Desktop"];

    /// <summary>What the SDK's implicit usings bring to every project.</summary>
    private static readonly string[] ImplicitUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];

    /// <summary>
    /// Only a block whose first line starts with "namespace " is a whole file. The fences must
    /// stand at the start of a line, and the text must have bare \n line ends. The lazy match stops
    /// at the first closing fence.
    /// </summary>
    [GeneratedRegex(@"^```csharp[ \t]*\n(?<code>namespace .*?)^```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex FileBlock { get; }

    /// <summary>
    /// For `src/Teefolk.Game/course/props/Lamp.cs` the path is all that is between the backticks
    /// and the project is Teefolk.Game. Below the project, folder and file names may hold only word
    /// characters, so one with a hyphen is not found.
    /// </summary>
    [GeneratedRegex(@"`(?<path>src/(?<project>[\w.]+)/[\w/]+\.cs)`")]
    private static partial Regex FilePath { get; }

    [Fact]
    public void EveryWholeFileOfTheGuidesNamesWhereItGoesAndCompilesThere()
    {
        // FilesOf is lazy and reads the guides as it goes, so the list saves reading them again
        // for every check below.
        var files = Directory.EnumerateFiles(Path.Combine(Root(), "docs"), "*.md").SelectMany(FilesOf).ToList();

        // These two known files prove that the patterns still find something; with no files at
        // all, the checks after them would pass.
        Assert.Contains(files, file => file.Path == "src/Teefolk.Content/progression/PrizeScreen.cs");
        Assert.Contains(files, file => file.Path == "src/Teefolk.Game/course/props/Lamp.cs");
        Assert.All(files, file => Assert.False(File.Exists(Path.Combine(Root(), file.Path)),
            $"{file.Path} of {file.Guide} is a file of the game already, so the guide would have it written twice."));
        // Each guide is compiled by itself, so two guides may use the same type name, and none can
        // lean on another's files.
        foreach (var guide in files.GroupBy(file => file.Guide))
            Compile(guide);
    }

    [Fact]
    public void TheScreenOfTheGuideShowsItsPrizeAndPaysItOnce()
    {
        var types = Compile(Guide("adding-a-screen.md"));
        using var game = TestApp.LaunchMenu();
        var coins = PlayerProfile.Instance.coins;

        game.Add((Node)types["Teefolk.Content.PrizeScreen"].GetMethod("Build")!.Invoke(null, null)!);
        game.Step(2);
        Assert.True(game.Sees("100"));
        game.Tap("Collect");
        game.RunUntilScene("MenuScene");

        // The sum must match exactly, so a prize that is paid twice fails as surely as one that is
        // not paid.
        Assert.Equal(coins + 100, PlayerProfile.Instance.coins);
    }

    [Fact]
    public void TheLampOfTheGuideIsSwitchedFromAnotherPeerAndLitOnBoth()
    {
        var lamp = Compile(Guide("network.md"))["Teefolk.Game.Lamp"];
        var catalog = new Catalog();
        catalog.Template("Lamp", () =>
        {
            // The bulb starts inactive, so it can be lit later only because the switch was carried
            // out.
            var bulb = new Node("Bulb") { Active = false };
            var component = (NetworkComponent)Activator.CreateInstance(lamp)!;
            lamp.GetField("bulb")!.SetValue(component, bulb);
            return new Node("Lamp") { new NetworkObject(), bulb, component };
        });
        using var network = new TestNetwork(NetworkConditions.Poor);
        var ((owner, ownRunner), (other, otherRunner)) = (Join(network, catalog), Join(network, catalog));

        var original = owner.Read(() => ownRunner.Spawn<NetworkComponent>(Resources.Require<Template>("Lamp")));
        // The spawn has to travel over the network first; until it arrives, the other peer has no
        // copy to call.
        network.RunUntil(() => otherRunner.Node.GetAllInChildren<NetworkObject>().Count == 1);
        var copy = other.Read(() => otherRunner.Node.GetAllInChildren<NetworkObject>()[0].Node.Require<NetworkComponent>());
        // The call is made on the copy, at the peer that did not spawn the lamp, so lighting the
        // original takes a trip across the network.
        other.Read(() => lamp.GetMethod("RpcSwitch")!.Invoke(copy, [true]));
        network.RunUntil(() => Lit(original) && Lit(copy));

        static bool Lit(NetworkComponent lamp) => lamp.Node.Find("Bulb")!.Active;
    }

    /// <summary>
    /// Both peers start with the same session name, which brings them into one room. Starting ends
    /// only as the network is run, so the task is polled while time moves on, for at most 10
    /// seconds.
    /// </summary>
    private static (TestApp App, NetworkRunner Runner) Join(TestNetwork network, Catalog catalog)
    {
        var app = network.AddEngine(catalog);
        var runner = app.Spawn(new NetworkRunner());
        var start = app.Read(() => runner.Start(new SessionOptions { Mode = SessionMode.Shared, Name = "ROOM", MaxPlayers = 4 }));
        network.RunUntil(() => start.IsCompleted, seconds: 10);
        return (app, runner);
    }

    private static IEnumerable<GuideFile> Guide(string name) => FilesOf(Path.Combine(Root(), "docs", name));

    /// <summary>Each whole file of a guide, with the path that the text before it names last.</summary>
    private static IEnumerable<GuideFile> FilesOf(string guide)
    {
        // The patterns know only \n. The offsets used below are those of this changed text, not of
        // the file on disk.
        var text = File.ReadAllText(guide).ReplaceLineEndings("\n");
        var after = 0;
        foreach (Match block in FileBlock.Matches(text))
        {
            // Only the text since the last whole file is searched, and the last path in it wins.
            // If it names two files, the block belongs to the second; a path from before an
            // earlier block is never used again.
            var named = FilePath.Matches(text[after..block.Index]).LastOrDefault();
            Assert.True(named is not null, $"A whole file of {Path.GetFileName(guide)} does not say where it goes.");
            yield return new(Path.GetFileName(guide), named.Groups["path"].Value, named.Groups["project"].Value,
                block.Groups["code"].Value);
            after = block.Index + block.Length;
        }
    }

    /// <summary>Compiles a guide's files, each project's after those that it references, and loads them.</summary>
    private static Dictionary<string, Type> Compile(IEnumerable<GuideFile> files)
    {
        var context = new GuideContext();
        var compiled = new List<MetadataReference>();
        // Projects later in the order may use types from earlier ones, so those must be compiled
        // first. An unknown project has index -1 and comes first, where the check below reports
        // it.
        foreach (var project in files.GroupBy(file => file.Project).OrderBy(project => Array.IndexOf(Projects, project.Key)))
        {
            Assert.Contains(project.Key, Projects);
            var usings = string.Join('\n', UsingsOf(project.Key).Select(name => $"global using {name};"));
            var trees = project.Select(file => CSharpSyntaxTree.ParseText(file.Code, Parsing, file.Path))
                .Append(CSharpSyntaxTree.ParseText(usings, Parsing, "GlobalUsings.g.cs"));
            // The Guid gives every compilation its own assembly name, so guides compiled in the
            // same test process do not clash.
            var compilation = CSharpCompilation.Create($"Guide.{project.Key}.{Guid.NewGuid():N}", trees,
                [.. ReferencesOf(project.Key), .. compiled],
                new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
            if (File.ReadAllText(ProjectFile(project.Key)).Contains("Teefolk.Netcode.Generator", StringComparison.Ordinal))
            {
                // The generated trees must be parsed with the same options as the others, because
                // a compilation does not accept trees of different language versions.
                CSharpGeneratorDriver.Create(new ReplicationGenerator()).WithUpdatedParseOptions(Parsing)
                    .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
                compilation = (CSharpCompilation)generated;
            }

            using var image = new MemoryStream();
            var result = compilation.Emit(image);
            // Warnings count as faults too, so an example must compile without any.
            var faults = result.Diagnostics.Where(fault => fault.Severity >= DiagnosticSeverity.Warning).ToList();
            Assert.True(faults.Count == 0, $"As the guide writes them, {string.Join(", ", project.Select(file => file.Path))} "
                + $"do not compile in {project.Key}:\n{string.Join('\n', faults)}");
            compiled.Add(MetadataReference.CreateFromImage(image.ToArray()));
            // Emit leaves the stream at its end, and loading reads from where the stream stands.
            image.Position = 0;
            context.Add(image);
        }
        return context.Types;
    }

    private static CSharpParseOptions Parsing => new(LanguageVersion.CSharp14);

    /// <summary>The global usings that a file of the project has: the SDK's, the project's own files' and its items'.</summary>
    private static IEnumerable<string> UsingsOf(string project)
    {
        var folder = Path.Combine(Root(), "src", project);
        var projectFile = XDocument.Load(ProjectFile(project));
        var included = projectFile.Descendants("Compile").Select(item => Path.Combine(folder, (string)item.Attribute("Include")!));
        var sources = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Concat(included);
        // The keyword and the semicolon are cut off because Compile writes them again: "global
        // using static X;" becomes "static X" and then the same line as before. Distinct matters,
        // since a repeated using draws a warning, and a warning fails the compilation.
        return ImplicitUsings
            .Concat(projectFile.Descendants("Using").Select(item => (string)item.Attribute("Include")!))
            .Concat(sources.SelectMany(File.ReadLines)
                .Select(line => line.Trim())
                .Where(line => line.StartsWith("global using ", StringComparison.Ordinal))
                .Select(line => line["global using ".Length..].TrimEnd(';')))
            .Distinct();
    }

    /// <summary>The platform, the packages, and of the game only the projects that this one references.</summary>
    private static IEnumerable<MetadataReference> ReferencesOf(string project)
    {
        // For Teefolk.Netcode this gives Engine, Relay and Netcode. The project itself is
        // included, as the guide's file uses the types around it.
        var visible = Projects.TakeWhile(name => name != project).Append(project).ToHashSet();
        // The runtime's list of assemblies holds everything that the test process was started
        // with. The game's later projects and xunit are taken out, so that an example cannot
        // compile by means of something its project lacks.
        return ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetFileNameWithoutExtension(path) is var name
                && (name.StartsWith("Teefolk.", StringComparison.Ordinal) ? visible.Contains(name) : !name.StartsWith("xunit", StringComparison.Ordinal)))
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    private static string ProjectFile(string project) => Path.Combine(Root(), "src", project, $"{project}.csproj");

    /// <summary>
    /// The compiler fills in the path of this source file, so callers must leave the argument out.
    /// Three folders up from content is the root of the repository.
    /// </summary>
    private static string Root([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    private sealed record GuideFile(string Guide, string Path, string Project, string Code);

    /// <summary>The guide's assemblies, which find each other here and the game's own where the tests have loaded it.</summary>
    private sealed class GuideContext() : AssemblyLoadContext(isCollectible: false)
    {
        private readonly Dictionary<string, Assembly> loaded = [];

        /// <summary>
        /// Only public types are listed, and two with the same full name make ToDictionary throw.
        /// </summary>
        public Dictionary<string, Type> Types =>
            loaded.Values.SelectMany(assembly => assembly.GetExportedTypes()).ToDictionary(type => type.FullName!);

        public void Add(Stream image)
        {
            var assembly = LoadFromStream(image);
            loaded[assembly.GetName().Name!] = assembly;
        }

        /// <summary>
        /// Null sends the runtime on to the default context. The guide's code thus shares the game
        /// assemblies that the tests use, without which the casts to Node and NetworkComponent
        /// would fail.
        /// </summary>
        protected override Assembly? Load(AssemblyName name) => loaded.GetValueOrDefault(name.Name!);
    }
}
