/*
 * Lets tests observe component hooks as lines in a list, in the order in which they ran.
 */
namespace Teefolk.Engine.Tests;

/// <summary>Writes each of its hooks into a shared story.</summary>
internal sealed class Probe(string name, List<string> story) : Component
{
    public Action? EachFrame { get; init; }

    protected override void OnCreate() => story.Add($"{name} create");

    protected override void OnEnable() => story.Add($"{name} enable");

    protected override void OnStart() => story.Add($"{name} start");

    protected override void OnFrame()
    {
        // The line is written before the callback runs, so a frame whose callback throws is still
        // in the story.
        story.Add($"{name} frame");
        EachFrame?.Invoke();
    }

    protected override void OnDisable() => story.Add($"{name} disable");

    protected override void OnDestroy() => story.Add($"{name} destroy");
}
