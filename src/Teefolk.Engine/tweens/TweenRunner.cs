namespace Teefolk.Engine;

/// <summary>Advances an app's tweens, in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public TweenRunner() => App.Current.Join(Phase.Tweens, Run);

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(TweenOwner owner, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!Plays(tweens[i]) || tweens[i].Owner != owner) continue;
            if (complete) tweens[i].Complete();
            else tweens[i].Kill();
        }
    }

    private static bool Plays(Tween tween) => tween.IsActive && tween.Parent is null;

    private void Run()
    {
        // What a callback starts takes its first step in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                if (Plays(tweens[i])) tweens[i].Advance();
            }
            catch (Exception exception)
            {
                tweens[i].Kill();
                Log.Exception(exception);
            }
        }
        tweens.RemoveAll(static tween => !Plays(tween));
    }
}
