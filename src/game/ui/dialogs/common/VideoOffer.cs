namespace Vandrelle.Game.UI;

/// <summary>The course of a rewarded-video offer on a dialog, from showing its button to its one result.</summary>
public static class VideoOffer
{
    /// <summary>A video is loaded and the network is up.</summary>
    public static bool IsAvailable => ZRWrapper.Network.isConnected && ZRWrapper.RewardedAds.IsRewardedAdsReady();

    extension(ButtonBaseRV button)
    {
        /// <summary>Shows the button and reports the impression, once for each video.</summary>
        /// <param name="prizeId">Fills the "{0}" of the handler's award name.</param>
        public void Offer(int? prizeId = null)
        {
            button.SceneObject.Active = true;
            button.HandlerRV.OnImpression((ref data) =>
            {
                if (prizeId is { } id) data.awardName = data.awardName?.Replace("{0}", FormattableString.Invariant($"{id}"));
            });
        }

        /// <summary>
        /// Plays the video and reports whether it was rewarded: exactly once, and at once when no video can start. After a
        /// failure the offer is made again if it is still on show, so that a second press works.
        /// </summary>
        /// <param name="locking">The dialog that takes no input while the video plays, if any.</param>
        /// <param name="offersAgain">
        /// False for an offer whose one impression stands for the whole time it is on show: a failure leaves the offer as the
        /// video left it, and reports nothing more.
        /// </param>
        public void Watch(Action<bool> onResult, DialogBase? locking = null, int? prizeId = null, bool offersAgain = true)
        {
            if (button.HandlerRV.WatchingAd) return;
            locking?.CanvasGroup.Interactable = false;
            button.Enabled = false;
            if (!button.HandlerRV.OnClick(Finish)) Finish(false);

            void Finish(bool rewarded)
            {
                if (locking is { State: DialogState.OPEN }) locking.CanvasGroup.Interactable = true;
                if (offersAgain) button.HandlerRV.Reset();
                onResult(rewarded);
                button.UpdateEnabled();
                if (offersAgain && !rewarded && button.IsOnShow) button.Offer(prizeId);
            }
        }

        private bool IsOnShow =>
            button.SceneObject.IsActiveInScene && button.SceneObject.GetAbove<DialogBase>() is null or { State: DialogState.OPEN };
    }
}
