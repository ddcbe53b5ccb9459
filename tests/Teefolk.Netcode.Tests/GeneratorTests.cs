/*
 * Compiles one-line classes, each with a single wrongly declared member, and checks the error that
 * ReplicationGenerator reports for it. The source is only parsed and run through the generator,
 * never emitted or executed.
 */
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Teefolk.Netcode.Generator;

namespace Teefolk.Netcode.Tests;

public sealed class GeneratorTests
{
    /// <summary>
    /// Each case gives the base class, the faulty member and a part of the expected message. The
    /// member must be called Bad, since the test looks for that name at the error's location.
    /// </summary>
    [Theory]
    [InlineData("NetworkComponent", "[Replicated] public int Bad { get; set; }", "must be partial")]
    [InlineData("object", "[Replicated] public partial int Bad { get; set; }", "must belong to a NetworkComponent")]
    [InlineData("NetworkComponent", "[Replicated] public partial double Bad { get; set; }", "no layout in words")]
    [InlineData("NetworkComponent", "[Replicated] public partial ReplicatedList<int> Bad { get; }", "needs a Capacity")]
    [InlineData("NetworkComponent", "[RemoteCall(From.AnyPeer, To.All)] public partial void Bad();", "needs a method OnBad")]
    public void WhatCannotBeReplicatedIsACompilerErrorAtTheMember(string baseType, string member, string complaint)
    {
        string source = $"using Teefolk.Netcode; using Teefolk.Relay; partial class Sample : {baseType} {{ {member} }}";
        // The compiled libraries refer to System.Runtime, which forwards to the assembly that
        // really holds object, so both are needed for their types to resolve.
        var libraries = new[] { typeof(object), typeof(Node), typeof(From), typeof(NetworkComponent) }
            .Select(type => type.Assembly).Append(Assembly.Load("System.Runtime"))
            .Select(library => MetadataReference.CreateFromFile(library.Location));
        var compilation = CSharpCompilation.Create("Sample", [CSharpSyntaxTree.ParseText(source)], libraries);

        // Takes only what the generator itself reports, so errors the compiler would add about the
        // same source do not count.
        var error = Assert.Single(
            CSharpGeneratorDriver.Create(new ReplicationGenerator()).RunGenerators(compilation).GetRunResult().Diagnostics);

        Assert.Contains(complaint, error.GetMessage());
        Assert.Equal("Bad", source[error.Location.SourceSpan.Start..error.Location.SourceSpan.End]);
    }
}
