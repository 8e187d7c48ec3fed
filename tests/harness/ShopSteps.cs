namespace VelvetAce.Harness;

static class ShopSteps
{
    extension(TestPlayer player)
    {
        public void OpenShop() => player.Click("ChipBar/BuyChips");

        public void OpenVipPanel() => player.Click("LeaderBoardBar/Vip");

        /// <summary>Buys from the open shop or VIP panel, and lets the answer arrive.</summary>
        /// <param name="card">"Pack1" to "Pack6", or "Vip1" to "Vip3".</param>
        public void Buy(string card)
        {
            player.Click($"{card}/Buy");
            player.Click("StoreSheet/Confirm");
            player.Wait(0.5);
        }

        public void OpenVideoOffer()
        {
            player.Click("LeaderBoardBar/Video");
            player.UntilShows("VideoPopup");
        }

        public void StartVideo()
        {
            player.OpenVideoOffer();
            player.Click("VideoPopup/Watch");
            player.UntilShows("AdvertScreen");
        }

        public void WatchVideo()
        {
            player.StartVideo();
            player.UntilGone("AdvertScreen");
            player.Wait(0.5);
        }
    }
}
