/*
 * Defines the missions as catalog assets and sets up the three tiers that offer them. Register
 * stores a factory for each mission under the challenge folder, and Manager builds the daily,
 * weekly and season tiers by looking the missions up again by id. Register must therefore come
 * before Manager, and each id in a pool must match one that was added. A mission holds only its
 * kind and text; the required counts and star rewards come from the tier, so one mission can serve
 * in several.
 */
using static Teefolk.Game.GolfBall;

namespace Teefolk.Content;

/// <summary>The missions, and the pools that the daily, weekly and season tiers draw them from.</summary>
public static class ChallengeContent
{
    /// <summary>
    /// Register writes with this prefix and Tier reads with it, so both must keep using the same
    /// one.
    /// </summary>
    private const string Folder = "Challenges/";
    private const int HoursPerDay = 24;

    public static void Register(Catalog catalog)
    {
        Add("playRounds", Icons.Club, "Play %REQ% round|rounds.", () => new CPlayRound());
        Add("playRaces", Icons.Bolt, "Play %REQ% race|races.", () => new CPlayRound { gameMode = "Race" });
        Add("qualify", Icons.Tick, "Qualify in %REQ% round|rounds.", () => new CFinishRound { mustQualify = true });
        // Placements count from 0, so a lowest acceptable placement of 0 lets only first place
        // through.
        Add("finishFirst", Icons.Medal, "Finish first in %REQ% round|rounds.",
            () => new CFinishRound { mustQualify = true, lowestAcceptablePlacement = 0 });
        Add("winGames", Icons.Crown, "Win %REQ% match|matches.", () => new CWinGame());
        Add("winGamesInARow", Icons.Trophy, "Win %REQ% matches in a row.", () => new CWinSuccessive());
        Add("qualifyInARow", Icons.Upgrade, "Qualify %REQ% times in a row.",
            () => new CWinSuccessive { scope = CWinSuccessive.GameScope.Round });
        Add("holeOut", Icons.Flag, "Hole out %REQ% time|times.", () => new CHoleOut());
        Add("holeOutPutt", Icons.Ball, "Sink %REQ% putt|putts.", () => new CHoleOut { mustBePutt = true });
        // The limit of 3 stands in the challenge, and the text names it through %MAXSHOTS%, so the
        // number needs changing in one place only.
        Add("holeOutQuick", Icons.Clock, "Hole out within %MAXSHOTS% shots, %REQ% time|times.",
            () => new CHoleOut { maxShotNumber = 3 });
        Add("landOnGreen", Icons.Target, "Stop on the green %REQ% time|times.",
            () => new COnGroundTypes { scope = GroundChallenge.GameScope.Shot, groundTypeWhitelist = [GroundType.Green] });
        // No ground types are given here, so the ones COnGroundTypes starts with decide what
        // counts; the text has to agree with them.
        Add("recover", Icons.Heart, "Qualify after rough, sand or water %REQ% time|times.",
            () => new COnGroundTypes { scope = GroundChallenge.GameScope.Round });
        Add("stayDry", Icons.Shield, "Qualify without sand or water %REQ% time|times.", () => new CNotOnGroundTypes
        {
            scope = GroundChallenge.GameScope.Round,
            groundTypeBlacklist = [GroundType.Sand, GroundType.Water],
        });
        Add("playWithCard", Icons.Cards, "Play %REQ% match|matches with %CARD%.",
            () => new CPlayWithCard { iconStyle = CPlayWithCard.IconStyle.Accurate });
        Add("playWithFriends", Icons.Friends, "Play %REQ% match|matches in a party.", () => new CPlayWithFriends());
        Add("openPacks", Icons.Pack, "Open %REQ% card pack|packs.", () => new CGeneric { eventsToAccept = ["cardPackOpen"] });
        Add("upgradeCards", Icons.Upgrade, "Upgrade cards %REQ% time|times.",
            () => new CGeneric { eventsToAccept = ["cardUpgrade"] });
        Add("streak", Icons.Flame, "Reach fever mode %REQ% time|times.", () => new CGeneric { eventsToAccept = ["streak"] });
        // The id is a constant of RefreshTier, used here and in the daily pool, so that the
        // mission and its pool entry cannot drift apart.
        Add(RefreshTier.BoostChallengeId, Icons.Video, "Boost before a match %REQ% time|times.",
            () => new CGeneric { eventsToAccept = ["pregameBoost"] });

        // Takes a function and not a finished challenge, so the object is made only when the
        // catalog runs the factory. The name and id are set to the same string that ends the asset
        // path, which is how the pools find it. The text keeps its % marks, since the requirement
        // is not known yet.
        void Add(string id, Sprite icon, string english, Func<Challenge> make) => catalog.Asset(Folder + id, () =>
        {
            var challenge = make();
            challenge.name = challenge.id = id;
            challenge.icon = icon;
            challenge.descriptionTemplateEn = english;
            return challenge;
        });
    }

    /// <summary>
    /// Goal numbers read least, step, most: playRounds with 4, 2, 8 allows 4, 6 or 8 rounds. In
    /// each goal the most lies a whole number of steps above the least; keep that when adding one.
    /// Each pool also holds more goals than its tier's count, as with 11 daily goals for 3 places.
    /// </summary>
    public static ChallengeManager Manager() => new()
    {
        daily = Tier("daily", days: 1, count: 3, stars: (2, 1, 4),
            new("playRounds", 4, 2, 8), new("playRaces", 2, 1, 4), new("qualify", 3, 1, 5), new("finishFirst", 2, 1, 3),
            new("winGames", 1, 1, 2), new("holeOut", 3, 1, 5), new("holeOutPutt", 2, 1, 4), new("landOnGreen", 4, 2, 8),
            new("stayDry", 2, 1, 3), new("playWithCard", 2, 1, 3), new(RefreshTier.BoostChallengeId, 2, 1, 3)),
        weekly = Tier("weekly", days: 7, count: 4, stars: (8, 2, 12),
            new("playRounds", 25, 5, 40), new("qualify", 15, 5, 25), new("winGames", 4, 1, 7), new("qualifyInARow", 4, 1, 6),
            new("holeOutQuick", 5, 1, 10), new("recover", 3, 1, 6), new("openPacks", 4, 1, 7), new("playWithCard", 6, 2, 10),
            new("playWithFriends", 2, 1, 3, Weight: 1)),
        season = Tier("season", days: 92, count: 4, stars: (25, 5, 35),
            new("playRaces", 60, 20, 100), new("finishFirst", 40, 10, 60), new("winGames", 25, 5, 40),
            new("winGamesInARow", 3, 1, 4), new("holeOutPutt", 50, 25, 100), new("upgradeCards", 6, 2, 10),
            new("openPacks", 25, 5, 40), new("streak", 3, 1, 5)),
    };

    /// <summary>
    /// Turns the short goal list into pool entries. The star range belongs to the tier and is
    /// copied to each entry, so a harder goal in the same tier has the same range. Days become
    /// hours: 7 gives 168 and 92 gives 2208. A goal whose mission was not registered fails here, in
    /// Require, and not later when it is drawn.
    /// </summary>
    private static RefreshTier Tier(
        string key, int days, int count, (int least, int step, int most) stars, params Goal[] goals) => new()
        {
            saveKey = key,
            expirationPeriodHours = days * HoursPerDay,
            challengeCount = count,
            pool =
        [
            .. goals.Select(goal => new ChallengePoolEntry
            {
                challenge = Resources.Require<Challenge>(Folder + goal.Id),
                minimumRequirement = goal.Least,
                stepRequirement = goal.Step,
                maximumRequirement = goal.Most,
                minimumReward = stars.least,
                stepReward = stars.step,
                maximumReward = stars.most,
                weight = goal.Weight,
            }),
        ],
        };

    /// <summary>
    /// The weight defaults to 3; playWithFriends alone sets 1, a third of the weight of the others
    /// in its pool.
    /// </summary>
    private sealed record Goal(string Id, int Least, int Step, int Most, int Weight = 3);
}
