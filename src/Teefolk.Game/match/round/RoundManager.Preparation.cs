/*
 * Takes a peer from the announcement of a map to the point where the countdown may start.
 * OnRpc_PrepareRound drops repeats, closes the previous round and plays Client_CoPrepareRound,
 * which runs the map reel, the course load and the fly-over in turn. Every peer runs this routine,
 * but only the one with state authority sets the clock and the wind. It ends by raising
 * readyForHostToStartCountdown, which TakeDueStep acts on at the host.
 */
namespace Teefolk.Game;

public sealed partial class RoundManager
{
    /// <summary>From the choice of map to the countdown. The fly-over fills the rest, keeping the peers in step.</summary>
    private const float PreparationSeconds = 15;

    private const float DefaultFlyOverSeconds = 4;
    private const float ShortestFlyOverSeconds = 1;
    private const float PauseOnChosenMapSeconds = 1;

    /// <summary>
    /// Both countdowns and the aimer are null until AttachUIRoutine finds them in a loaded course.
    /// </summary>
    private Countdown? startCountdown;
    private Countdown? countdown;
    private AimerInput? aimerInput;

    /// <summary>A round has been announced and is not over yet; announcing it again changes nothing.</summary>
    private bool roundUnderWay;

    private (string MapId, int Round) announced;

    private void OnRpc_PrepareRound(string mapId, int round)
    {
        // A replayed final repeats the same map and round, yet passes because the end of the round
        // has cleared roundUnderWay.
        if (roundUnderWay && announced == (mapId, round) && playedState == State.PreGame) return;

        // After a stall, the end of the last round arrives together with this, too briefly for a change callback.
        Client_RoundOver();
        (announced, playedState) = ((mapId, round), State.PreGame);

        // An unknown map or a negative round cannot be played, so this peer leaves the session.
        if (RandomMapSelector.Instance.GetMapById(mapId) is { } map && round >= 0) Client_PrepareRound(map, round);
        else Network.Abandon(DisconnectReasons.UnknownMap).Forget();
    }

    private void Client_PrepareRound(Map map, int round)
    {
        // Client_RoundOver does nothing unless this is set.
        roundUnderWay = true;
        Play(Client_CoPrepareRound(map, round));
    }

    private IEnumerable<Wait> Client_CoPrepareRound(Map map, int round)
    {
        // Flags left from the last round could make the host take a step before this round is
        // prepared.
        ForgetDueSteps();
        // Keeps the round a valid index into the cutoffs: with 5 of them, round 7 becomes 4.
        roundNumber = Math.Min(round, roundPlayerCutoff.Count - 1);
        if (IsInterstitialDue()) yield return ShowInterstitial();

        var selector = RandomMapSelector.Instance;
        if (roundNumber == 0) RewardUIManager.ReportResults(0);
        // The host has already reset its maps in Host_PrepareRound, before drawing this one.
        if (roundNumber == 0 && !HasStateAuthority) selector.ResetAvailableMaps();
        selector.SelectMap(map);
        if (HasStateAuthority && state == State.PreGame)
        {
            // Started ahead of the reel, so that the spin and the loading count towards the 15
            // seconds.
            timeUntilShooting = TickTimer.FromSeconds(Runner, PreparationSeconds);
            SetWind(map.gameMode);
        }

        if (!replayFinalRound && !isCatchingUp) yield return Wait.For(CoSpinMapReel());
        yield return Wait.For(CoLoadCourse());
        OfferBoosters(map.gameMode);

        // If the reel and loading took 9 of the 15 seconds, the fly-over lasts 6; if they took
        // 14.5, it still lasts 1.
        var flyOver = replayFinalRound || !timeUntilShooting.IsRunning
            ? DefaultFlyOverSeconds
            : Math.Max(ShortestFlyOverSeconds, timeUntilShooting.RemainingSeconds(Runner));
        // Cleared only now, because the advert check, the reel and the fly-over above all depend
        // on it.
        replayFinalRound = false;
        yield return Wait.For(GolfCameraController.Instance!.CoOverviewMap(flyOver));

        readyForHostToStartCountdown = true;
        if (roundNumber == 0) MatchAnalytics.PlayersGathered();
    }

    private bool IsInterstitialDue() =>
        Network.session is { isSingle: true } && roundNumber > 0 && !replayFinalRound
        && MainState != PlayerController.State.Eliminated
        && !ABTestManager.TestingMultiplayer
        && !(ABTestManager.TestingNoAdsFirstGame && PlayerProfile.Instance.gamesPlayed <= 0);

    private static Wait ShowInterstitial()
    {
        var closed = false;
        Brimlet.ShowInterstitial(() => closed = true);
        return Wait.Until(() => closed);
    }

    private static IEnumerable<Wait> CoSpinMapReel()
    {
        yield return Wait.For(Network.loader.LoadSceneLocally(MatchScenes.MapReel));
        if (Scenes.Find<GameSelectionManager>() is not { } selection) yield break;

        selection.Spin();
        // The existence check ends the wait if the reel's scene is unloaded in mid-spin.
        yield return Wait.While(() => selection.Exists() && selection.reel.IsMoving());
        yield return Wait.RealSeconds(PauseOnChosenMapSeconds);
    }

    private IEnumerable<Wait> CoLoadCourse()
    {
        var loader = Network.loader;
        var selector = RandomMapSelector.Instance;
        loader.loadingMessage = Localization.GetTranslation("Loading.Game.Map");
        loader.loading = true;
        yield return Wait.For(loader.LoadSceneLocally(selector.GetSceneForMap()!));
        yield return Wait.For(AttachUIRoutine());

        // The shared seed plus the round gives peers the same course, and a different seed each
        // round: 100 in round 2 gives 102.
        selector.SpawnMap(playersManager.sharedSeed + roundNumber);
        playersManager.UpdateTeeOffPositions();
        playersManager.SnapTeeOffs();
        playersManager.UpdatePhysicsMatsAndProjectors();
        playersManager.IdleRemaining(lookingUp: false);
        // The wind was drawn before this course was loaded, so the balls are given it here.
        OnWindChanged();
        loader.loading = false;
        if (MainState != PlayerController.State.Eliminated) Hud?.ShowWind();
        ShowRoundCenter();
    }

    /// <summary>
    /// Rounds count from zero, so round 0 of 5 is shown as 1 of 5.
    /// </summary>
    private void ShowRoundCenter() => Hud?.ShowRoundTextCenter(IsFinalRound()
        ? Localization.GetTranslation("Game.Round.Start.Final")
        : Localization.Format("Game.Round.Start", roundNumber + 1, roundPlayerCutoff.Count));

    /// <summary>Links the controls and countdowns of the mode's scene, which has started by the time this ends.</summary>
    private IEnumerable<Wait> AttachUIRoutine()
    {
        // The loop has no other exit, so each course scene must hold an AimerInput.
        do
        {
            aimerInput = Scenes.Find<AimerInput>();
            yield return Wait.Frame;
        }
        while (aimerInput is null);

        var countdowns = Scenes.FindAll<Countdown>();
        startCountdown = countdowns.Find(found => found.type == Countdown.CountdownType.Start);
        countdown = countdowns.Find(found => found.type == Countdown.CountdownType.Normal);
    }

    /// <summary>Offers only the boosters that would make a difference in this round.</summary>
    private void OfferBoosters(Map.GameMode mode)
    {
        if (!ABTestManager.TestingBoosters || BoosterManager.Instance is not { } boosters) return;
        if (Network.session?.type == Session.Type.GameMulti) return;

        // An eliminated player's buttons are still arranged below, but their container is not
        // opened.
        if (MainState != PlayerController.State.Eliminated) boosters.ShowIfRVAvailable();
        var calm = globalWindForce == Vector3.Zero;
        // Modes without a case keep the layout as it is; a windy race, for example, still offers
        // all three.
        switch (mode)
        {
            case Map.GameMode.Target when calm: boosters.HideMaxPowerAndNoWindButton(); break;
            case Map.GameMode.Target: boosters.HideMaxPowerButton(); break;
            case Map.GameMode.MiniGolf: boosters.HideNoWindAndPerfectAccuracyButton(); break;
            case Map.GameMode.Race when calm: boosters.HideNoWindButton(); break;
        }
    }

    private void SetWind(Map.GameMode mode) => globalWindForce = Wind.Draw(mode, roundNumber, Network.session!.isAlone);

    private void OnWindChanged()
    {
        foreach (var player in playersManager.players) player.golfBall?.SetWind(globalWindForceScaled);
    }
}
