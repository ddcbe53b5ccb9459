namespace Teefolk.Engine;

public sealed partial class App
{
    [ThreadStatic]
    private static App? current;

    public static App Current => current ?? throw new InvalidOperationException("No app is current on this thread.");

    /// <summary>Whether an app is current on this thread, for utilities that also serve where none is.</summary>
    public static bool IsAnyCurrent => current is not null;

    /// <summary>Makes this the thread's app until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current, SynchronizationContext.Current);
        MakeCurrent();
        return scope;
    }

    /// <summary>Makes this the thread's app from now on; awaits begun on the thread resume within its steps.</summary>
    public void MakeCurrent()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    private static void Leave() => default(Scope).Dispose();

    public readonly struct Scope(App? outerApp, SynchronizationContext? outerContext) : IDisposable
    {
        public void Dispose()
        {
            current = outerApp;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }
}
