/*
 * Drops the match result into view, then flies the won trophies to the trophy counter. CoShow and
 * CoCollectTrophies are run one step at a time by the caller, and both refresh the labels through
 * WriteTotals because the totals may have grown in between.
 */
namespace Teefolk.Game;

/// <summary>The match's result and, in the casual layout, the trophies and stars that it won.</summary>
public sealed class ResultBanner
{
    private const float OffScreenY = 570;
    private const float DropSeconds = 0.5f;

    public required RectNode rectGroup;
    public required Label lblTitle;
    public required Node goCrown;
    public Label? lblTrophies, lblStars;

    public IEnumerable<Wait> CoShow(RewardTotals totals)
    {
        // With three rounds, 3 won is a victory, 2 won is a loss in the final, and 1 won names
        // round 2 as the one lost.
        lblTitle.Text = totals.wonMatch ? Localization.GetTranslation("Rewards.Won")
            : totals.roundsWon == totals.finalRound ? Localization.GetTranslation("Rewards.Eliminated.Finals")
            : Localization.Format("Rewards.Eliminated", totals.roundsWon + 1);
        goCrown.Active = totals.wonMatch;
        WriteTotals(totals);

        // The resting place must be read before the offset is overwritten, since it is the tween's
        // target.
        var rest = rectGroup.Offset;
        rectGroup.Active = true;
        rectGroup.Offset = rest with { Y = OffScreenY };
        if (totals.wonMatch)
            SoundManager.Instance.PlayFanfareSound();
        yield return rectGroup.TweenOffset(rest, DropSeconds).Finished;
    }

    public IEnumerable<Wait> CoCollectTrophies(RewardTotals totals)
    {
        WriteTotals(totals);
        if (TrophyUI.Instance is not { } counter)
            yield break;

        var given = totals.givenTrophies;
        // The profile already holds the grant, so the counter starts below it: with 130 trophies
        // and 30 given it starts at 100.
        counter.Show(PlayerProfile.Instance.trophies - given);
        var from = (lblTrophies ?? lblTitle).Position;
        var flight = CollectEffects.Instance.CollectTrophies(given, counter.trophyCountText, from, counter.icon);
        yield return Wait.For(flight.WaitForCompletion());
        counter.UpdateTrophies();
    }

    public void Hide() => rectGroup.Active = false;

    private void WriteTotals(RewardTotals totals)
    {
        // Layouts without these labels leave them null, and the assignment is then skipped.
        lblTrophies?.Text = "+" + ShownNumbers.Whole(totals.givenTrophies);
        lblStars?.Text = "+" + ShownNumbers.Whole(totals.givenStars);
    }
}
