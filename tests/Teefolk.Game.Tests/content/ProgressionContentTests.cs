/*
 * Checks the game's progression content, from season passes and tournaments to cards, challenges,
 * courses and leagues, for gaps and contradictions. xUnit builds a new instance of the class for
 * each test, so the game starts before the test body and Dispose ends it after. The tests then
 * read the content mostly through static managers, with Passes and Ladder as the common sources
 * for seasons and tournaments.
 */
namespace Teefolk.Game.Tests;

public sealed class ProgressionContentTests : IDisposable
{
    private readonly TestApp game = Saves.Fresh(Saves.TournamentCohort);

    /// <summary>
    /// Seasons never ends by itself, so Take(60) is what stops it. The chain is walked again on
    /// each read of the property.
    /// </summary>
    private static List<SeasonPass> Passes => [.. Seasons(SeasonContent.At(DateTime.MinValue)).Take(60)];
    private static IReadOnlyList<Tournament> Ladder => TournamentMapProvider.Instance.tournaments;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryRewardNamesSomethingThatExists()
    {
        var rewards = Passes.SelectMany(pass => pass.tracks).SelectMany(track => track.rewards)
            .Concat(Ladder.SelectMany(rung => rung.rewardsFlat));
        // Drawing onto a blank image and label reveals a reward without a picture or a text. Skins
        // and maps are also looked up in their managers' lists, and other kinds pass that last
        // check by default.
        Assert.All(rewards, reward =>
        {
            var (image, label) = (new Image(), new Label());
            reward.Draw(image, label);
            Assert.NotNull(image.Sprite);
            Assert.NotEmpty(label.Text);
            Assert.True(reward switch
            {
                RewardSpecificSkin prize => SkinManager.Instance.skinInfos.Contains(prize.skinInfo),
                RewardSpecificMap prize => TournamentMapProvider.Instance.allMaps.Contains(prize.map),
                _ => true,
            });
        });
    }

    [Fact]
    public void SeasonsFollowEachOtherWithFullTracksAndCurves()
    {
        Assert.Distinct(Passes.Select(pass => pass.id));
        // An id must lead back to its own season. The null-conditional makes an unknown id fail
        // the comparison instead of throwing.
        Assert.All(Passes, pass => Assert.Equal(pass.id, SeasonContent.Named(pass.id)?.id));
        Assert.All(new[] { "winter2025", "spring2026", "summer", "autumn+2030", "spring99999999999" },
            id => Assert.Null(SeasonContent.Named(id)));
        // Zipping the list with itself shifted by one pairs neighbours, so 60 passes give 59
        // pairs. Equal dates mean neither a gap nor an overlap between two seasons.
        Assert.All(Passes.Zip(Passes.Skip(1)), pair => Assert.Equal(pair.First.dateExpires, pair.Second.dateAvailable));
        Assert.All(Passes, pass => Assert.All(pass.tracks, track => Assert.Equal(pass.unlockCurve.Count, track.length)));
    }

    [Fact]
    public void WhatCannotDropIsOnThePass()
    {
        var prizes = Passes.SelectMany(pass => pass.tracks).SelectMany(track => track.rewards).OfType<RewardCard>()
            .Select(prize => prize.cardId);
        // Except leaves the ids of exclusive cards that no track of the listed passes gives, and
        // one such card is enough to fail.
        Assert.Empty(DeckManager.Instance.GetAll().Where(card => card.exclusive).Select(card => card.id).Except(prizes));
    }

    [Fact]
    public void TournamentsGrowHarderAndPayOnlyWhatTheirScreenSupports()
    {
        Assert.Equal(Ladder.Count, TournamentMapProvider.Instance.trophiesPerTournament.Count);
        Assert.All(Ladder, rung => Assert.DoesNotContain('.', rung.saveId));
        Assert.All(Ladder.SelectMany(rung => rung.rewardsFlat), reward =>
            Assert.True(TournamentPrizes.Supports(reward)));
        // The comparisons are strict, so two neighbouring tournaments with an equal wind, bot
        // difficulty or meter speed fail too.
        Assert.All(Ladder.Zip(Ladder.Skip(1)), pair => Assert.True(pair.First.windMax < pair.Second.windMax
            && pair.First.botDifficultyMax < pair.Second.botDifficultyMax && pair.First.meterSpeed < pair.Second.meterSpeed));
        // Several default maps may share a mode, hence Distinct. Order puts the modes in the
        // enum's value order, as the comparison goes place by place.
        Assert.Equal(Enum.GetValues<Map.GameMode>(),
            TournamentMapProvider.Instance.defaultMaps.Select(map => map.gameMode).Distinct().Order());
    }

    [Fact]
    public void ThePoolsUseEveryKindOfChallengeWithStepsWithinTheirRanges()
    {
        var manager = Singleton.Require<ChallengeManager>();
        // Reflection finds the concrete kinds at any depth below Challenge, so a newly written
        // kind fails here until the pool has an entry of it.
        var kinds = typeof(Challenge).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Challenge)) && !type.IsAbstract);
        Assert.Empty(kinds.Except(manager.pool.Select(challenge => challenge.GetType())));

        Assert.All(manager.tiers, tier => Assert.Equal(tier.challengeCount, tier.current.Count));
        Assert.All(manager.tiers.SelectMany(tier => tier.pool), entry =>
        {
            // Max lets a range of 0 go with a step of 1, while a range of 10 allows steps from 1
            // to 10.
            Assert.InRange(entry.stepRequirement, 1, Math.Max(1, entry.rangeRequirement));
            Assert.InRange(entry.stepReward, 1, Math.Max(1, entry.rangeReward));
        });
    }

    [Fact]
    public void EveryChallengeReadsInEveryLanguage()
    {
        foreach (var language in Localization.LanguageCodes)
        {
            Localization.SetLanguage(language);
            Assert.All(Singleton.Require<ChallengeManager>().pool.Select(definition => definition.Clone()), challenge =>
            {
                Assert.True(Localization.KeyExist($"Challenge.{challenge.id}.Name")
                    && Localization.KeyExist($"Challenge.{challenge.id}.Desc"));
                // A %, { or | left in the finished text fails, as when a placeholder such as
                // {count} was not filled in.
                Assert.DoesNotMatch("[%{|]", challenge.description);
            });
        }
    }

    [Fact]
    public void TheCourseChainCanRepeatAndEveryLeagueHasAName()
    {
        var courses = CoursePointsScreen.Manager().courses;
        Assert.True(courses.Count >= 2);
        Assert.All(courses, course => Assert.True(course.pointRequirement >= 1));

        var leagues = LeagueManager.Instance;
        Assert.Distinct(Enumerable.Range(0, leagues.trophyAmounts.Count).Select(leagues.GetLeagueName));
    }

    private static IEnumerable<SeasonPass> Seasons(SeasonPass first)
    {
        // The loop has no end condition, so callers must limit it. Each step asks for the season
        // at the very moment the last one expires.
        for (var pass = first; ; pass = SeasonContent.At(pass.dateExpires)) yield return pass;
    }
}
