namespace VelvetAce.Client.Core;

// The accounts with the purchase store, the advertising service and the attribution service.
sealed partial class ClientSettings
{
    public string storeProductIdPrefix => read("Store:ProductIdPrefix") ?? Rules.Shop.Product.DefaultPrefix;

    public string AdvertGameId =>
        Platform == DevicePlatform.iOS
            ? read("Adverts:IosGameId") ?? "local-ios"
            : read("Adverts:AndroidGameId") ?? "local-android";

    public string AdvertPlacementId => read("Adverts:PlacementId") ?? "rewardedVideo";

    public string AttributionToken(string name) => read($"Attribution:{name}") ?? name;
}
