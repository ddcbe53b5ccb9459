namespace Teefolk.Engine;

/// <summary>Waits on the game's clock for asynchronous methods, which resume on the frame thread.</summary>
public static class Await
{
    public static Task Frame() => For(Wait.Frame);

    public static Task For(Wait wait)
    {
        var done = new TaskCompletionSource();
        App.Current.Scheduler.Start(null, Steps());
        return done.Task;

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            done.SetResult();
        }
    }

    /// <summary>Lets a task run on by itself; if it fails, that is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
