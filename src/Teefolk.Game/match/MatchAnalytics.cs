/*
 * Turns moments of a match into named events for two receivers, Analytics and Brimlet. It keeps no
 * state of its own: the methods read the session, profile, map and tournament when they are
 * called, so a call made after one of these has changed reports the new values. Callers pass in
 * only what those can't tell, such as a round's points or whether the match was won.
 */
using System.Globalization;

namespace Teefolk.Game;

/// <summary>The analytics events of a match.</summary>
internal static class MatchAnalytics
{
    /// <summary>A won match is reported as this round, however many rounds it had.</summary>
    private const int WonRound = 3;

    private static GolfNetworkManager Network => GolfNetworkManager.Instance;
    private static PlayerProfile Profile => PlayerProfile.Instance;
    private static Map? PlayedMap => RandomMapSelector.Instance.currentMapPrefab;

    public static void MatchStarted()
    {
        Brimlet.OnGameStarted(Profile.gamesPlayed.ToString(CultureInfo.InvariantCulture));
        var tournament = Tournament.current;
        if (tournament is not null) Analytics.Design("WagerStart:" + tournament.saveId);
        Analytics.Design(tournament is null ? "GameModeStart:Casual" : "GameModeStart:Wager");
        Brimlet.TrackCustomEvent("GameTypeStarted:" + GameType());
    }

    public static void PlayersGathered()
    {
        var humans = Network.humanCount;
        // The party is asked about first, so a party player's match counts only as a party, even
        // in a GameMulti session. Other session types send nothing.
        if (Network.player is { inParty: true })
        {
            Analytics.Design("PartyPlayersCount", humans);
        }
        else if (Network.session?.type == Session.Type.GameMulti)
        {
            Analytics.Design("MultiPlayersCount", humans);
            Analytics.Design("MultiGameIsNotAlone", humans >= 2 ? 1 : 0);
        }
    }

    public static void RoundPlayed(int roundNumber, int points)
    {
        Analytics.Design($"Round:{roundNumber}", points);
        // Depends on gamesPlayed still being zero, so the count must not go up before the first
        // match's rounds are reported.
        if (Profile.gamesPlayed == 0) Analytics.Design($"FirstGameRound:{roundNumber}", points);
    }

    public static void RoundSurvived(bool survived)
    {
        if (ABTestManager.TestingTournamentProgression && Tournament.current is { } tournament)
        {
            Analytics.Design($"GameModeWinRate:{tournament.saveId}{PlayedMap?.gameMode}", survived ? 1 : 0);
        }
    }

    public static void MatchFinished(bool won, int roundNumber)
    {
        // A loss in round 2 gives 2 and a win gives 3, so a loss in round 3 gives the same number
        // as a win.
        var round = won ? WonRound : roundNumber;
        Analytics.Design($"GameModeResult:{PlayedMap?.gameMode}", won ? 1 : 0);
        Analytics.Design($"MapResult:{PlayedMap?.saveId}", won ? 1 : 0);
        // Without a session the name ends at Error, with no round; a won party match gives
        // GameTypeFinished:Party:3.
        Brimlet.TrackCustomEvent(Network.session is null ? "GameTypeFinished:Error" : $"GameTypeFinished:{GameType()}:{round}");
        if (!ABTestManager.TestingTournamentProgression) return;

        var games = Profile.gamesPlayed;
        var deck = DeckManager.Instance;
        Analytics.Design($"TotalCoinsPerGame:{games}", Profile.totalCoins);
        Analytics.Design($"CoinsPerGame:{games}", Profile.coins);
        var (club, ball) = (deck.GetFirstEquippedWithType<CardClub>(), deck.GetFirstEquippedWithType<CardBall>());
        if (club is not null) Analytics.Design($"EquippedClubLevel:{games}", club.upgradeCount);
        if (ball is not null) Analytics.Design($"EquippedBallLevel:{games}", ball.upgradeCount);
        Analytics.Design($"TrophiesPerGamePlayed:{games}", Profile.trophies);
        if (Tournament.current is { } tournament) Analytics.Design("TourneyWinRate:" + tournament.saveId, round);
    }

    /// <summary>
    /// The party code matters only for GameMulti; any other type is Solo, whatever the code.
    /// </summary>
    private static string GameType() => Network.session?.type switch
    {
        null => "Error",
        Session.Type.GameMulti => Network.partyCode.Length > 0 ? "Party" : "Multi",
        _ => "Solo",
    };
}
