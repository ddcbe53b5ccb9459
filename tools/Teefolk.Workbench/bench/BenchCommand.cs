/*
 * Builds the command that picks benchmarks by class name, runs them one after another and prints
 * their figures.
 */
using System.CommandLine;

namespace Teefolk.Workbench;

/// <summary><c>bench [names]</c>: prints one line for each figure.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("names")
        {
            Description = "Only benchmarks whose name holds one of these",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command("bench", "Measure speed and memory") { names };
        command.SetAction(given =>
        {
            var wanted =
                Discovery.Pick(Discovery.All<IBenchmark>(), it => it.GetType().Name, given.GetValue(names) ?? [], "benchmark");
            // Both the query and the benchmarks that yield are lazy, so a figure is printed as
            // soon as it is measured, before the next one starts.
            foreach (var figure in wanted.SelectMany(benchmark => benchmark.Measure())) Console.WriteLine(figure);
            // A name that matches nothing fails the command, so a script notices it.
            return wanted.Count == 0 ? 1 : 0;
        });
        return command;
    }
}
