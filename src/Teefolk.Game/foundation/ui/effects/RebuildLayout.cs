namespace Teefolk.Game;

/// <summary>Settles the layouts below its node shortly after it is switched on, inner ones before those that hold them.</summary>
public sealed class RebuildLayout : Component
{
    /// <summary>In real seconds.</summary>
    public float delay = 0.01f;

    protected override void OnEnable() => StartRoutine(CoRebuild());

    protected override void OnDisable() => StopRoutines();

    public void ForceRebuildLayout() => this.Rect.LayOutNow();

    private IEnumerable<Wait> CoRebuild()
    {
        yield return Wait.RealSeconds(delay);
        ForceRebuildLayout();
    }
}
