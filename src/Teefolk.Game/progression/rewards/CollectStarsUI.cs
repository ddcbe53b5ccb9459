namespace Teefolk.Game;

/// <summary>Flies the last match's stars to the season pass, a moment after its scene opens.</summary>
public sealed class CollectStarsUI : Component
{
    public required Node destination;
    public float delaySeconds = 0.5f;

    protected override void OnStart() => CallLater(delaySeconds, CollectStars);

    public void CollectStars()
    {
        if (RewardUIManager.givenStars <= 0 || !SeasonPassManager.ready || !SeasonPassManager.current.available)
            return;

        var effects = CollectEffects.Instance;
        effects.CollectStars(RewardUIManager.givenStars, null, effects.defaultCollectFrom.Position, destination);
        RewardUIManager.ClearStars();
    }
}
