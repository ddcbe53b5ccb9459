/*
 * Presents the match result as a banner that drops in, and later sends the won trophies to the
 * counter. It reads the result and the granted amounts from the enclosing class's shared state, so
 * those must be set before CoShow runs. CoCollectTrophies only animates: the trophies are in the
 * profile by then.
 */
namespace Teefolk.Game;

public sealed partial class RewardUIManager
{
    /// <summary>The match's result and, in the casual layout, the trophies and stars that it won.</summary>
    public sealed class Banner
    {
        private const float OffScreenY = 570;
        private const float DropSeconds = 0.5f;

        public required RectNode rectGroup;
        public required Label lblTitle;
        public required Node goCrown;
        public Label? lblTrophies, lblStars;

        public IEnumerable<Wait> CoShow()
        {
            // The number shown is the round that was lost, one past those won: after 1 round won
            // it is 2.
            lblTitle.Text = wonMatch ? Localization.GetTranslation("Rewards.Won")
                : roundsWon == finalRound ? Localization.GetTranslation("Rewards.Eliminated.Finals")
                : Localization.Format("Rewards.Eliminated", roundsWon + 1);
            goCrown.Active = wonMatch;
            WriteTotals();

            var rest = rectGroup.Offset;
            rectGroup.Active = true;
            // Only the height changes, so the banner falls straight down to the offset saved
            // above.
            rectGroup.Offset = rest with { Y = OffScreenY };
            if (wonMatch)
                SoundManager.Instance.PlayFanfareSound();
            yield return rectGroup.TweenOffset(rest, DropSeconds).Finished;
        }

        public IEnumerable<Wait> CoCollectTrophies()
        {
            WriteTotals();
            // Without a trophy counter on screen there is nothing to fly to, and the labels alone
            // show the amount.
            if (TrophyUI.Instance is not { } counter)
                yield break;

            // Takes the grant off the current balance so that the flight can count it up again;
            // UpdateTrophies then settles the display.
            counter.Show(PlayerProfile.Instance.trophies - givenTrophies);
            var from = (lblTrophies ?? lblTitle).Position;
            var flight = CollectEffects.Instance.CollectTrophies(givenTrophies, counter.trophyCountText, from, counter.icon);
            yield return Wait.For(flight.WaitForCompletion());
            counter.UpdateTrophies();
        }

        public void Hide() => rectGroup.Active = false;

        private void WriteTotals()
        {
            lblTrophies?.Text = "+" + ShownNumbers.Whole(givenTrophies);
            lblStars?.Text = "+" + ShownNumbers.Whole(givenStars);
        }
    }
}
