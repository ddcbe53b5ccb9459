/*
 * Keeps one list of running components for each kind of hook, and one of those still to be
 * started. Enlist sorts a component into the lists it needs, using its overridden methods and the
 * flags in Listed. Each hook pass runs the pending starts first and then its own list, which drops
 * stopped components as it goes. Removals wait in a queue until RunRemovals.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Teefolk.Engine;

[Flags]
internal enum Hook { None = 0, Start = 1, PhysicsStep = 2, Frame = 4, LateFrame = 8 }

/// <summary>Calls the per-step hooks of the running components that have them, in the order in which they were enabled.</summary>
internal sealed class HookRunner
{
    private static readonly ConcurrentDictionary<Type, Hook> HooksOfType = new();

    private readonly List<Component> starting = [];
    private readonly HookList physicsStep = new(Hook.PhysicsStep, static component => component.OnPhysicsStep());
    private readonly HookList frame = new(Hook.Frame, static component => component.OnFrame());
    private readonly HookList lateFrame = new(Hook.LateFrame, static component => component.OnLateFrame());
    private readonly Queue<Action> removals = new();

    public void Enlist(Component component)
    {
        var wanted = HooksOf(component) | (component.HasStarted ? Hook.None : Hook.Start);
        // Keeps a component from being listed twice when it is switched off and on between passes:
        // wanted Start and Frame (5) with Frame (4) already listed leaves only Start (1).
        var missing = wanted & ~component.Listed;
        component.Listed |= missing;
        if ((missing & Hook.Start) != 0) starting.Add(component);
        if ((missing & Hook.PhysicsStep) != 0) physicsStep.Add(component);
        if ((missing & Hook.Frame) != 0) frame.Add(component);
        if ((missing & Hook.LateFrame) != 0) lateFrame.Add(component);
    }

    public void RemoveLater(Action removal) => removals.Enqueue(removal);

    public void RunStarts()
    {
        // The count is read anew each time, so components enabled by an OnStart are started in
        // this same pass.
        for (int i = 0; i < starting.Count; i++)
        {
            var component = starting[i];
            // Cleared even if the start is skipped, so that enabling the component later lists it
            // again.
            component.Listed &= ~Hook.Start;
            if (component.IsRunning && !component.IsDoomed) Guard.Run(component, static self => self.Start());
        }
        starting.Clear();
    }

    public void RunPhysicsStep()
    {
        // With no time passing, pending starts are left for another pass too.
        if (Time.Delta > 0) Run(physicsStep);
    }

    public void RunFrame() => Run(frame);

    public void RunLateFrame() => Run(lateFrame);

    public void RunRemovals()
    {
        while (removals.TryDequeue(out var removal)) removal();
    }

    /// <summary>
    /// Reflection runs on the first component of a type, and the result is cached for the rest. A
    /// hook counts as present if its most derived version is declared below Component.
    /// </summary>
    private static Hook HooksOf(Component component) => HooksOfType.GetOrAdd(component.GetType(), static (_, sample) =>
        If(sample, nameof(Component.OnPhysicsStep), Hook.PhysicsStep)
        | If(sample, nameof(Component.OnFrame), Hook.Frame)
        | If(sample, nameof(Component.OnLateFrame), Hook.LateFrame), component);

    private static Hook If(Component sample, string overrides, Hook hook) =>
        sample.GetType()
            .GetMethod(overrides, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
            ? Hook.None
            : hook;

    // What was spawned earlier in the step starts first, so nothing is drawn before it has set itself up.
    private void Run(HookList list)
    {
        RunStarts();
        list.Run();
    }

    private sealed class HookList(Hook hook, Action<Component> call) : List<Component>
    {
        public void Run()
        {
            // Compacts the list in place while calling: if B has stopped in A, B, C, then C moves
            // to index 1 and the last slot is cut.
            int kept = 0;
            for (int i = 0; i < Count; i++)
            {
                var component = this[i];
                if (!component.IsRunning)
                {
                    component.Listed &= ~hook;
                    continue;
                }
                this[kept++] = component;
                // A component added during this pass is reached but not yet started, so it is kept
                // and first called in a later pass.
                if (component.HasStarted && !component.IsDoomed) Guard.Run(component, call);
            }
            RemoveRange(kept, Count - kept);
        }
    }
}
