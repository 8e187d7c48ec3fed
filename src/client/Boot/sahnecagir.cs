using VelvetAce.Engine.Hosting;

namespace VelvetAce.Client.Boot;

/// <summary>
/// The boot loader: fetches the manifest, then the room, table, dealer and gift bundles in turn. It outlives the
/// scenes, so the player logs in meanwhile, and ends with its last download.
/// </summary>
sealed class @sahnecagir : Node
{
    VersionClass? versions;
    readonly CachedVersions cached = CachedVersions.Read();

    public static sahnecagir? Instance => Stage.Current.Persistent.Find<sahnecagir>();

    static string Store => $"{Hub.Settings.CdnUrl}/poker/{Hub.platformFolder}";

    /// <summary>Starts the downloads, unless they are done or under way.</summary>
    public static void Begin()
    {
        if (!Hub.IsReachable)
            return;
        Hub.NetworkType = Stage.Current.Host.Reachability == Reachability.ReachableViaCarrierDataNetwork ? 1 : 2;
        if (Instance is not null || Hub is { RoomBgBundle: not null, TableBundle: not null, CroupierBundle: not null })
            return;
        Hub.PlatformFolder = Hub.platformFolder = Hub.Settings.Platform == DevicePlatform.iOS ? "ios/" : "android/";
        Stage.Current.Persistent.Add(new sahnecagir());
    }

    public void loadAvatars() => WarmCache(versions?.Avatars);

    public void loadFlags() => WarmCache(versions?.Flags);

    protected override void OnStart() => Run(LoadBundlesVersions(Store + "version"));

    static BundleLoadingScreen? BundleLoader() => Hub.RoomScene?.BundleLoader;

    // Avatars and flags ship with the game, so the hub has no place for these two bundles.
    void WarmCache(string? version) => Run(LoadBundleFromUrl(Hub.BundleURL, new("", version, () => "", _ => { })));

    IEnumerable<Wait> LoadBundlesVersions(string url)
    {
        yield return Wait.Until(() => Hub.PushDependencies || Hub.PushCheckFailed);
        using var request = Stage.Web.GetBundle(url);
        yield return request;
        if (request.Error is { } error)
            Stage.Log.Info(error);
        Guard(() => versions = VersionClass.Read(request.Result));
        if (versions is null)
            Stage.Log.Info("There is no manifest of the bundles, so only cached ones are used.");
        yield return Run(StartBundleLoad(versions));
        Destroy();
    }

    IEnumerable<Wait> StartBundleLoad(VersionClass? versions)
    {
        Kind[] tableLooks =
        [
            new("roombgbundles", versions?.Rooms, () => Lang.BundleLoadingRooms, bundle => Hub.RoomBgBundle = bundle),
            new("tablebundles", versions?.Tables, () => Lang.BundleLoadingTables, bundle => Hub.TableBundle = bundle),
            new(
                "croupiers",
                versions?.Croupiers,
                () => Lang.BundleLoadingCroupiers,
                bundle => Hub.CroupierBundle = bundle
            ),
        ];
        foreach (var kind in tableLooks)
        {
            yield return Run(LoadBundleFromUrl(kind));
            ShowProgress(kind, 1);
            if ((Hub.RoomBgBundle ?? Hub.TableBundle) is not null)
                Guard(() => Hub.RoomScene?.OnTableLooksDownloaded());
        }
        yield return Run(
            LoadBundleFromUrl(new("gift_sequences", versions?.Gifts, () => Lang.BundleLoadingGifts, KeepGifts))
        );
        BundleLoader()?.Active = false;
    }

    // A bundle of which neither the manifest nor the cache knows a version is not asked for.
    IEnumerable<Wait> LoadBundleFromUrl(Kind kind)
    {
        if (cached.Choose(kind.Name, kind.Version) is not { } version)
            return [];
        return LoadBundleFromUrl(Hub.BundleURL = Store + kind.Name, kind with { Version = version });
    }

    IEnumerable<Wait> LoadBundleFromUrl(string url, Kind kind)
    {
        using var request = Stage.Web.GetBundle(url, VersionClass.Number(kind.Version));
        while (!request.IsDone)
        {
            ShowProgress(kind, request.Progress);
            yield return Wait.Frame;
        }
        if (request.Result is { } bundle)
        {
            Guard(() => kind.Keep(bundle));
            if (kind is { Name.Length: > 0, Version: { } version })
                Guard(() => cached.Keep(kind.Name, version));
        }
        else
            Stage.Log.Info(request.Error!);
    }

    static void KeepGifts(Bundle bundle)
    {
        (Hub.GiftBundle, Hub.GiftBundleDownloaded) = (bundle, true);
        Hub.RoomScene?.OnGiftsDownloaded();
    }

    static void ShowProgress(Kind kind, float share) =>
        BundleLoader()?.showProgress(kind.Text().Replace("{percentage}", $"{share * 100:0}"), share);

    /// <param name="Text">Read afresh, since a login can change the language.</param>
    sealed record Kind(string Name, string? Version, Func<string> Text, Action<Bundle> Keep);
}
