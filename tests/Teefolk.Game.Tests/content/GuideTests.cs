using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Teefolk.Game.Tests;

/// <summary>The guides in docs/ stay true: each of their code examples is run, word for word, by a test.</summary>
public sealed partial class GuideTests
{
    [GeneratedRegex(@"^[ \t]*```csharp[ \t]*\n(?<code>.*?)^[ \t]*```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex CodeBlock { get; }

    [Fact]
    public void EveryCodeExampleOfTheGuidesIsInATest()
    {
        var root = Root();
        var tests = string.Join('\n', Directory.EnumerateFiles(Path.Combine(root, "tests"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(path => Flatten(File.ReadAllText(path))));
        // A whole file is compiled from the guide itself, where the guide says it goes, by GuideFileTests.
        var examples =
            from guide in Directory.EnumerateFiles(Path.Combine(root, "docs"), "*.md")
            from block in CodeBlock.Matches(File.ReadAllText(guide).ReplaceLineEndings("\n"))
            where !block.Groups["code"].Value.StartsWith("namespace ", StringComparison.Ordinal)
            select (Guide: Path.GetFileName(guide), Code: Flatten(block.Groups["code"].Value));

        Assert.True(examples.Count() >= 6, "The guides have lost their examples, or this test no longer finds them.");
        Assert.All(examples, example => Assert.True(tests.Contains(example.Code, StringComparison.Ordinal),
            $"No test runs this example of {example.Guide}:\n{example.Code}"));
    }

    /// <summary>The lines without their indentation, which differs between a guide's lists and a test's classes.</summary>
    private static string Flatten(string code) =>
        string.Join('\n', code.ReplaceLineEndings("\n").Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0));

    private static string Root([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
