namespace Teefolk.Game;

/// <summary>What golfers and balls need to know of their surroundings, be they a round of a match or a practice hole.</summary>
internal static class PlayContext
{
    public static RoundManager? round => GolfNetworkManager.Instance.session?.roundManager;

    /// <summary>Golfers may aim and shoot. On a practice hole they always may.</summary>
    public static bool isShooting =>
        PracticeHole.Current is not null || round is { IsSpawned: true, state: RoundManager.State.Shooting };

    public static Map? map =>
        PracticeHole.Current?.map ?? (RandomMapSelector.Instance.currentMapInstance is { IsDestroyed: false } map ? map : null);

    public static Vector3 wind => GameManager.Instance?.globalWindForce ?? Vector3.Zero;

    public static Vector3 scaledWind => GameManager.Instance?.globalWindForceScaled ?? Vector3.Zero;

    /// <summary>There is no other human in the session.</summary>
    public static bool isAlone => GolfNetworkManager.Instance.session?.isAlone ?? true;
}
