namespace Teefolk.Engine;

/// <summary>Runs game code so that a failure is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? work) => Run(work, static work => work?.Invoke());

    public static void Run<T>(T state, Action<T> work)
    {
        try
        {
            work(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
