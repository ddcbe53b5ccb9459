/*
 * Puts up the closing buttons of the reward screen and decides which video, if any, is offered
 * with them. CoShow starts from a hidden panel each time, so it can run again after a video or a
 * further grant and choose anew. The choice rests on rvAttempted, on video availability and on the
 * enclosing class's granted amounts, so grants have to be made before it runs.
 */
namespace Teefolk.Game;

public sealed partial class RewardUIManager
{
    /// <summary>The buttons at the bottom: collect alone, or collect beside the one video on offer.</summary>
    public sealed class CollectPanel
    {
        private const float GrowSeconds = 0.5f;

        public required ButtonUI btnCollectStaticSize, btnCollectResizable, btnDoubleRewards, btnRecoverTrophies;
        public required RVMultiABCtrler multiplier;
        public required Node goDoublePacksIcon;
        public required Node trCollectCardPackTo;

        /// <summary>A video was started on this screen, so no other is offered.</summary>
        public bool rvAttempted;

        /// <summary>A video was watched to the end, so no interstitial follows.</summary>
        public bool rvSucceeded;

        public IEnumerable<Wait> CoShow(bool showRecoverTrophies)
        {
            Hide();
            // Order matters: recovering trophies goes before doubling and doesn't need
            // canDoubleReward, which only guards the last two choices.
            var offer = rvAttempted || !Brimlet.IsRewardedVideoAvailable() ? null
                : showRecoverTrophies ? btnRecoverTrophies
                : !canDoubleReward ? null
                : RVMultiABCtrler.applies ? multiplier.stopButton
                : btnDoubleRewards;

            if (offer is not null)
                Grow(btnCollectResizable, glare: false);
            multiplier.minigame.Node.Active = offer == multiplier.stopButton;
            // A null offer never equals a button, so the icon stays off without a doubling offer,
            // and also when no pack was granted.
            goDoublePacksIcon.Active = offer == btnDoubleRewards && givenCardPacks > 0;
            // Both buttons grow for the same time, so waiting for this one covers the other.
            yield return Grow(offer ?? btnCollectStaticSize, glare: true).Finished;
        }

        public void Hide()
        {
            // Lists each button that CoShow can grow; a new one must be added here or it would
            // stay on screen.
            ButtonUI[] buttons =
                [btnCollectStaticSize, btnCollectResizable, btnDoubleRewards, btnRecoverTrophies, multiplier.stopButton];
            foreach (var button in buttons)
            {
                button.Node.KillTweens();
                button.Node.Active = false;
            }

            goDoublePacksIcon.Active = multiplier.minigame.Node.Active = false;
        }

        private static Tween Grow(ButtonUI button, bool glare)
        {
            // The scale is zeroed here because the tween starts from the current scale, and a
            // button shown before may still be at full size.
            button.Node.Active = true;
            button.Node.LocalScale = Vector3.Zero;
            button.startingScale = Vector3.One;
            if (glare)
                button.EnableGlare();
            else
                button.DisableGlare();
            return button.Node.TweenScale(1, GrowSeconds);
        }
    }
}
