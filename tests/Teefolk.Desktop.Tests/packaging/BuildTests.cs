/*
 * Checks finished builds from outside, by reading their files and, for Linux, by running a copied
 * program. A test gets the paths of one system's build from Build.Of, which fails if its folder is
 * absent, while the two attributes at the end skip the tests where no builds are named. Kinds of
 * file are told by their first bytes and headers are read at fixed offsets, so the Windows and Mac
 * checks need neither system.
 */
using System.Buffers.Binary;
using System.Text.Json;
using System.Xml.Linq;

namespace Teefolk.Desktop.Tests;

/// <summary>
/// The builds that players get, as <c>scripts/publish</c> leaves them in the folder that <c>TEEFOLK_BUILDS</c> names, one
/// folder for each system.
/// </summary>
public sealed class BuildTests
{
    private const string Windows = "win-x64";
    /// <summary>
    /// The test data is derived from this list: a system added here gets the notice test, and the
    /// Mac test too if its name starts with "osx".
    /// </summary>
    private static readonly string[] Systems = ["linux-x64", Windows, "osx-arm64", "osx-x64"];

    private static string Builds => Environment.GetEnvironmentVariable("TEEFOLK_BUILDS") ?? "";

    public static TheoryData<string> EachSystem => [.. Systems];

    public static TheoryData<string> EachMac => [.. Systems.Where(system => system.StartsWith("osx", StringComparison.Ordinal))];

    [BuildTheory]
    [MemberData(nameof(EachSystem))]
    public void EveryLibraryAndAssemblyCarriesItsNotice(string system)
    {
        var build = Build.Of(system);
        // After two lines of heading, a line such as "a.dll: X.txt, Y.txt" becomes the key a.dll
        // with two notices. A line without ": " or a file listed twice throws, which fails the
        // test.
        var index = File.ReadLines(Path.Combine(build.Notices, "README.txt")).Skip(2)
            .Select(line => line.Split(": ", 2)).ToDictionary(parts => parts[0], parts => parts[1].Split(", "));

        // Code is told by what it starts with, whatever its name.
        var code = Directory.EnumerateFiles(build.Program, "*", SearchOption.AllDirectories).Where(IsCode)
            .Select(path => Path.GetRelativePath(build.Program, path).Replace('\\', '/')).ToList();
        // Assert.All passes on an empty list, so this first shows that the search found the
        // program.
        Assert.Contains(build.Executable, code);
        Assert.All(code, file =>
        {
            Assert.True(index.TryGetValue(file, out string[]? notices), $"{file} has no notice.");
            // The mark counts only when it stands alone, and only for names such as teefolk.dll; a
            // file called plain "teefolk" needs real notices.
            if (notices is ["(the game's own)"])
                Assert.StartsWith("teefolk.", Path.GetFileName(file), StringComparison.OrdinalIgnoreCase);
            else Assert.All(notices, notice => Assert.Matches("(?i)permission|licen[cs]e", ReadNotice(build, notice)));
        });
        // A typeface isn't code, so the search above doesn't come upon it.
        Assert.True(File.Exists(Path.Combine(build.Notices, "Inter-OFL.txt")), "The typeface's licence is missing.");

        // Where the runtime's own list of what the program loads is kept, each package in it has its notice.
        string deps = Path.Combine(build.Program, "teefolk.deps.json");
        if (!File.Exists(deps)) return;
        using var libraries = JsonDocument.Parse(File.ReadAllText(deps));
        // An entry such as "runtimepack.Some.Pack/1.0" is looked up as Some.Pack.txt; entries of
        // other types, such as projects, are passed over.
        var packages = libraries.RootElement.GetProperty("libraries").EnumerateObject()
            .Where(library => library.Value.GetProperty("type").GetString() is "package" or "runtimepack")
            .Select(library => library.Name.Split('/')[0].Replace("runtimepack.", "")).ToList();
        Assert.NotEmpty(packages);
        Assert.All(packages, package => Assert.True(File.Exists(Path.Combine(build.Notices, package + ".txt")), package));
    }

    /// <summary>Explorer opens a console beside a console program, and closing that console ends the game.</summary>
    [BuildFact]
    public void TheWindowsProgramIsAWindowedOne()
    {
        const ushort WindowedSubsystem = 2;
        byte[] program = File.ReadAllBytes(Build.Of(Windows).ExecutablePath);
        // The four bytes at 0x3C hold the offset of the PE signature, which differs between
        // programs.
        int header = BinaryPrimitives.ReadInt32LittleEndian(program.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8.ToArray(), program[header..(header + 4)]);

        // The subsystem lies 68 bytes into the optional header, which follows the 4-byte signature and 20-byte file header.
        Assert.Equal(WindowedSubsystem, BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(header + 24 + 68)));
    }

    [BuildTheory]
    [MemberData(nameof(EachMac))]
    public void TheMacBundleNamesTheGameItsIconVersionAndLinks(string system)
    {
        var build = Build.Of(system);
        var plist = XDocument.Load(Path.Combine(build.Folder, "Teefolk.app", "Contents", "Info.plist")).Root!.Element("dict")!;
        // A property list pairs a key with the element right after it. Only direct children are
        // searched, so a nested dict needs a call of its own, and a missing or repeated key
        // throws.
        XElement Value(XElement dict, string key) =>
            dict.Elements("key").Single(element => element.Value == key).ElementsAfterSelf().First();

        Assert.Equal("Teefolk", Value(plist, "CFBundleName").Value);
        Assert.Equal("APPL", Value(plist, "CFBundlePackageType").Value);
        Assert.Equal(CommandLine.Version, Value(plist, "CFBundleShortVersionString").Value);
        Assert.Equal(build.Executable, Value(plist, "CFBundleExecutable").Value);
        // The icon lies in Resources, the parent of the notices' folder, and the list must give
        // its name with the extension.
        Assert.Equal("icns"u8.ToArray(), File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(build.Notices)!, Value(plist, "CFBundleIconFile").Value))[..4]);
        var schemes = Value(plist, "CFBundleURLTypes").Elements("dict").SelectMany(type => Value(type, "CFBundleURLSchemes").Elements());
        Assert.Contains("teefolk", schemes.Select(scheme => scheme.Value));

        // The program is signed ad hoc, and each library by its makers where an Apple silicon Mac, which loads no code
        // unsigned, is to run it.
        Assert.True(IsSigned(File.ReadAllBytes(build.ExecutablePath), onlyForAppleSilicon: false), "The program is not signed.");
        Assert.All(Directory.EnumerateFiles(build.Program).Where(IsMachO), path =>
            Assert.True(IsSigned(File.ReadAllBytes(path), onlyForAppleSilicon: true), $"{Path.GetFileName(path)} is not signed."));
    }

    [BuildFact]
    public void TheLinuxEntryShowsTheGamesIconAndACopiedProgramSaysWhatItLeftBehind()
    {
        var build = Build.Of("linux-x64");
        string icon = File.ReadLines(Path.Combine(build.Folder, "teefolk.desktop"))
            .Single(line => line.StartsWith("Icon=", StringComparison.Ordinal));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], Start(Path.Combine(build.Folder, $"{icon["Icon=".Length..]}.png")));

        using var elsewhere = new TemporaryFolder();
        string copy = Path.Combine(elsewhere.Path, build.Executable);
        // Only the program goes along, none of its libraries; on Unix the copy keeps the right to
        // execute.
        File.Copy(build.ExecutablePath, copy);
        // A null value takes the variable out of the child's environment, so the game can't find
        // this session's screen through it.
        var start = new System.Diagnostics.ProcessStartInfo(copy, ["--data-dir", Path.Combine(elsewhere.Path, "save")])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        };
        using var game = System.Diagnostics.Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe would otherwise block while
        // this test waits for its exit.
        string said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("is not beside the program", Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    private static string ReadNotice(Build build, string notice)
    {
        string path = Path.Combine(build.Notices, notice);
        Assert.True(File.Exists(path), $"{notice} is named but missing.");
        return File.ReadAllText(path);
    }

    private static bool IsCode(string path) => Start(path) is var start
        && (start[..2].SequenceEqual("MZ"u8) || start.SequenceEqual("\u007fELF"u8) || IsMachO(path));

    /// <summary>
    /// Read as little-endian, 0xFEEDFACF is a 64-bit Mach-O file, and 0xBEBAFECA is a universal
    /// one, whose header is big-endian and begins CA FE BA BE.
    /// </summary>
    private static bool IsMachO(string path) => BinaryPrimitives.ReadUInt32LittleEndian(Start(path)) is 0xFEEDFACF or 0xBEBAFECA;

    /// <summary>
    /// The result has four bytes even for a shorter or empty file, with zeros for what is missing,
    /// so callers may slice it unchecked.
    /// </summary>
    private static byte[] Start(string path)
    {
        var start = new byte[4];
        using var file = File.OpenRead(path);
        file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        return start;
    }

    /// <summary>Whether a Mach-O file's load commands hold a code signature, in each of its architectures if it has several.</summary>
    private static bool IsSigned(byte[] code, bool onlyForAppleSilicon)
    {
        const uint Universal = 0xCAFEBABE, AppleSilicon = 0x0100000C, CodeSignature = 0x1D;
        if (BinaryPrimitives.ReadUInt32BigEndian(code) == Universal)
        {
            int architectures = BinaryPrimitives.ReadInt32BigEndian(code.AsSpan(4));
            // The 8-byte header is followed by entries of 20 bytes, each with its file offset 8
            // bytes in: the second entry's is at 8 + 20 + 8 = 36. The slice begins with that
            // architecture's own header, so the offsets below hold for it too.
            return Enumerable.Range(0, architectures).All(i =>
                IsSigned(code[BinaryPrimitives.ReadInt32BigEndian(code.AsSpan(8 + 20 * i + 8))..], onlyForAppleSilicon));
        }
        // The processor type is at byte 4; code for another processor passes without a signature
        // when only Apple silicon matters.
        if (onlyForAppleSilicon && BinaryPrimitives.ReadUInt32LittleEndian(code.AsSpan(4)) != AppleSilicon) return true;
        // The number of load commands is at byte 16, and the first command follows the 32-byte
        // header of a 64-bit file.
        int commands = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(16)), at = 32;
        // A command starts with its type and then its whole size, so a 72-byte one at 32 leads to
        // the next at 104.
        for (int i = 0; i < commands; i++, at += BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at + 4)))
            if (BinaryPrimitives.ReadUInt32LittleEndian(code.AsSpan(at)) == CodeSignature) return true;
        return false;
    }

    /// <summary>
    /// Folder is the root of the build and Program is where the code lies: the same place on Linux
    /// and Windows, but inside the app bundle on a Mac.
    /// </summary>
    private sealed record Build(string Folder, string Program, string Notices, string Executable)
    {
        public string ExecutablePath => Path.Combine(Program, Executable);

        public static Build Of(string system)
        {
            string folder = Path.Combine(Builds, system), executable = system == Windows ? "teefolk.exe" : "teefolk";
            Assert.True(Directory.Exists(folder), $"There is no build for {system} in {Builds}.");
            if (!system.StartsWith("osx", StringComparison.Ordinal))
                return new(folder, folder, Path.Combine(folder, "licences"), executable);
            string contents = Path.Combine(folder, "Teefolk.app", "Contents");
            return new(folder, Path.Combine(contents, "MacOS"), Path.Combine(contents, "Resources", "licences"), executable);
        }
    }

    private const string Unbuilt = "The builds are checked where TEEFOLK_BUILDS names the folder that scripts/publish fills.";

    private sealed class BuildFactAttribute : FactAttribute
    {
        public BuildFactAttribute()
        {
            // Builds turns an unset variable into an empty text, so unset and empty both skip.
            // xUnit shows the text as the reason.
            if (Builds.Length == 0) Skip = Unbuilt;
        }
    }

    /// <summary>
    /// Separate from the one above because xUnit feeds rows of data only to tests marked with a
    /// TheoryAttribute.
    /// </summary>
    private sealed class BuildTheoryAttribute : TheoryAttribute
    {
        public BuildTheoryAttribute()
        {
            if (Builds.Length == 0) Skip = Unbuilt;
        }
    }
}
