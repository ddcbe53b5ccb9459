/*
 * Gives a scene's other code one place to reach its displays and the session's round, and prepares
 * the scene when it starts. OnCreate registers the instance, and OnStart then reports the first
 * game and equipment and sets up the display for a player who is already eliminated. Round and
 * wind are read from the session on demand, not stored here.
 */
namespace Teefolk.Game;

/// <summary>The hub of a game mode's scene: the way to its displays, to the round and to the round's wind.</summary>
public sealed class GameManager : Component
{
    private const float NearFog = 100;
    private const float FarFog = 600;
    private const float FogSeconds = 1;

    public required GameUI gameUI;
    public required ShotsUI shotsUI;
    public required ParticleEmitter speedParticles;
    public ControlsHelper? controlsHelper;

    private bool firstGame;
    private bool hasTrackedFirstShot;

    public static GameManager? Instance => Singleton.Of<GameManager>();

    /// <summary>
    /// Null while there is no session; the wind then counts as zero and Revive does nothing.
    /// </summary>
    public RoundManager? roundManager => GolfNetworkManager.Instance.session?.roundManager;
    public Vector3 globalWindForce => roundManager?.globalWindForce ?? Vector3.Zero;
    public Vector3 globalWindForceScaled => globalWindForce * RoundManager.WindScale;

    public bool CanShoot() => true;

    public void Revive() => roundManager?.Revive();

    public void HitBall(GolfBall ball)
    {
        // Only the first hit of a first game is reported. The answer to firstGame is taken once in
        // OnStart, so a later change of gamesPlayed doesn't alter it.
        if (!firstGame || hasTrackedFirstShot) return;

        hasTrackedFirstShot = true;
        Brimlet.TrackCustomEvent("FirstGame:Shoot");
    }

    public void ShowFog() => MoveFog(FarFog, NearFog);

    public void HideFog() => MoveFog(NearFog, FarFog);

    protected override void OnCreate() => Singleton.Set(this);

    protected override void OnStart()
    {
        Time.Scale = 1;
        controlsHelper?.Hide();
        firstGame = PlayerProfile.Instance.gamesPlayed == 0;
        if (firstGame) Brimlet.TrackCustomEvent("FirstGame:Start");
        Brimlet.TrackCustomEvent("UseInGame:Ball" + DeckManager.Instance.GetFirstEquippedWithType<CardBall>()?.id);
        Brimlet.TrackCustomEvent("UseInGame:Club" + DeckManager.Instance.GetFirstEquippedWithType<CardClub>()?.id);

        if (PlayersManager.Instance?.mainPlayer is { state: PlayerController.State.Eliminated } spectator)
        {
            // A stored place of 3 is shown as 4.
            gameUI.ShowEliminated(spectator.place + 1);
            gameUI.HideWind();
            gameUI.ShowContinueButton();
            roundManager?.SpectateTrackingPlayer();
            gameUI.ShowSpectating();
        }

        PlayersManager.Instance?.UpdatePhysicsMatsAndProjectors();
        Brimlet.HideBanner();
    }

    /// <summary>
    /// Both ends are fixed by the caller, so ShowFog starts from 600 and reaches 100 after one
    /// second, wherever the fog was before.
    /// </summary>
    private void MoveFog(float from, float to) =>
        Tween.To(this, from, to, FogSeconds, distance => Atmosphere.Current.FogEnd = distance).Eased(Ease.Linear);
}
