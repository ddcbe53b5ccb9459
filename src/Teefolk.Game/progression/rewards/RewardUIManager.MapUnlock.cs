/*
 * Plays the reveal of a newly won map, from its small slot picture to a large card that leaves the
 * screen. UnlockMap counts the map at once and returns while the tween sequence runs on, so code
 * that must wait for it watches previewingMap.
 */
namespace Teefolk.Game;

public sealed partial class RewardUIManager
{
    public sealed partial class TournamentWrapper
    {
        public required Template<MapUnlockPreview> prefabMapUnlockPreview;

        /// <summary>
        /// A count rather than a flag, so that with two overlapping previews the first to finish
        /// doesn't report both as done.
        /// </summary>
        private int previewsPlaying;

        public bool previewingMap => previewsPlaying > 0;

        /// <summary>Lifts the map's picture out of its slot, spins it to the middle of the screen and sends it off.</summary>
        public void UnlockMap(Map map, Image preview)
        {
            givenMaps++;
            previewsPlaying++;

            var canvas = preview.EnclosingCanvas!;
            var popup = prefabMapUnlockPreview.Spawn(canvas);
            popup.Show(map);
            var card = (RectNode)popup.Node;
            card.Position = preview.Position;
            // Shrinks the card to the slot's width: a slot 120 wide and a card 400 wide give a
            // scale of 0.3.
            card.LocalScale = new Vector3(preview.Width / card.Width);
            // Read after the card was moved to the slot, so that the sideways swing depends on
            // which side the slot is.
            var overshoot = new Vector2(card.Offset.X >= 0 ? -50 : 50, -150);

            Tween.Sequence(card)
                .Then(card.TweenOffset(overshoot, 1.2f).Eased(Ease.OutBack))
                .With(card.TweenScale(0.6f, 1.2f).Eased(Ease.OutBack))
                .With(card.TweenTurn(new Vector3(0, 360, 5), 1.2f).Eased(Ease.InOutSine))
                .Then(card.TweenOffset(Vector2.Zero, 0.5f).Eased(Ease.InOutBack))
                .With(card.TweenScale(1.1f, 0.5f).Eased(Ease.InOutBack))
                .With(card.TweenLocalRotation(Quaternion.Identity, 0.5f).Eased(Ease.InOutBack))
                .Then(card.TweenScale(1, 0.1f).Eased(Ease.InBack))
                .Pause(1.5f)
                .Call(popup.LiftScrim)
                .Then(card.TweenOffset(new Vector2(-canvas.Width, 0), 1).Eased(Ease.OutExpo))
                .OnComplete(() =>
                {
                    // Destroying the card also removes its scrim, through the preview's OnDestroy.
                    card.Destroy();
                    previewsPlaying--;
                });
        }
    }
}
