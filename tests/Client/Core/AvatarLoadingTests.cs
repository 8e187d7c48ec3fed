/*
 * Tests how avatar views load, queue and give up their pictures, with a test casino answering the
 * downloads. The constructor stores a photo for the player, and withPhoto asks for it. Each test
 * adds views to the player's stage, acts on them through player.Do, lets time pass with Wait or
 * Until, and then looks at the sprite or counts the downloads. xUnit builds a new instance for
 * each test case, so no casino or count carries over.
 */
using SkiaSharp;
using VelvetAce.Client.Core.Avatars;
using VelvetAce.Engine;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Layout;
using VelvetAce.Harness;
using VelvetAce.Server.Web;

namespace VelvetAce.Tests.Client.Core;

public sealed class AvatarLoadingTests : IDisposable
{
    /// <summary>
    /// The tests recognise the downloaded photo by this width.
    /// </summary>
    const int PhotoSide = 33;

    readonly TestCasino casino = new();
    readonly TestPlayer player;
    readonly AvatarInputs withPhoto;

    public AvatarLoadingTests()
    {
        player = casino.InBareLobby();
        // Slow enough for a test to step in at half a second, while a download is still under way.
        player.Network.WebDelay = TimeSpan.FromSeconds(1);
        using var photo = SKImage.Create(new SKImageInfo(PhotoSide, PhotoSide));
        // Goes straight into the store, so the upload route's demands on the member do not apply,
        // but the picture must still be a whole PNG.
        casino.Get<PhotoStore>().TrySave(player.Member, new Sprite(photo).ToPng());
        // The second value names the photo and the last is the gender, 1 for male and 2 for
        // female.
        withPhoto = new("", PhotoStore.NameOf(player.Member), "", "", "1");
    }

    public void Dispose() => casino.Dispose();

    /// <summary>
    /// Counts requests as they are made, answered or not, and leaves out those for the token.
    /// </summary>
    int Downloads => player.Network.Http.Asked.Count(address => !address.AbsolutePath.Contains("oauth"));

    /// <summary>
    /// Queues two views for the photo, one for a picture that cannot be had and one with only a
    /// social id, then disturbs the first two. The last view has to load all the same.
    /// </summary>
    [Fact]
    public void The_queue_loads_one_at_a_time_and_nothing_stalls_it()
    {
        AvatarInputs[] players =
        [
            withPhoto,
            withPhoto,
            withPhoto with
            {
                Custom = "../gone.png",
            },
            new("", "", "42", "0", "1"),
        ];
        var views = players.Select(_ => NewView()).ToArray();
        // All four are queued in one step, so half a second later a queue that loaded side by side
        // would show more than one download.
        player.Do(() => Array.ForEach([.. views.Zip(players)], pair => pair.First.Queue(pair.Second)));
        player.Wait(0.5);
        Assert.Equal(1, Downloads);

        // Hides the first view in the middle of its download, and destroys the second a second
        // later.
        views[0].Active = false;
        player.Wait(1);
        player.Do(views[1].Destroy);
        player.Until(() => views[3].Loader.loaded, seconds: 5);

        // The hidden view still got its photo, and the missing picture gave way to the avatar for
        // the gender.
        Assert.Equal(PhotoSide, views[0].Picture.Sprite!.PixelWidth);
        Assert.Equal("avatars/avatar_male", views[2].Picture.Sprite!.Name);
        Assert.Equal("", views[3].Picture.Sprite!.Name);
        Assert.False(player.Shows("Spinner"));
    }

    [Fact]
    public void A_loaded_loader_takes_a_new_picture_only_after_a_reset()
    {
        var view = NewView();
        var male = new AvatarInputs("", "", "0", "", "1");
        string Shown() => player.Read(() => view.Picture.Sprite!.Name);
        player.Do(() => view.Loader.populateInfo(male));
        player.Until(() => view.Loader.loaded);

        // Asks for the female avatar without a reset; the short wait gives a wrong change time to
        // appear.
        player.Do(() => view.Loader.populateInfo(male with { Gender = "2" }));
        player.Wait(0.2);
        Assert.Equal("avatars/avatar_male", Shown());

        player.Do(() =>
        {
            view.Loader.reset();
            view.Loader.populateInfo(male with { Gender = "2" });
        });
        player.Until(() => view.Loader.loaded);
        Assert.Equal("avatars/avatar_female", Shown());
    }

    /// <summary>
    /// The broken loader sits on a plain node without a picture, so its load fails with the cast
    /// error announced here. It starts first, and the view queued behind it must still get the
    /// photo.
    /// </summary>
    [Fact]
    public void A_loader_that_has_no_picture_to_show_still_lets_the_queue_go_on()
    {
        player.ExpectFailure(
            "Unable to cast object of type 'VelvetAce.Engine.Node' to type 'VelvetAce.Engine.Drawing.Picture'."
        );
        var broken = player.Read(() => player.Stage.Scenes.Root.Add(new Node()).Attach(new AvatarLoader()));
        var view = NewView();
        player.Do(() =>
        {
            broken.populateInfo(withPhoto);
            view.Queue(withPhoto);
        });
        player.Until(() => view.Loader.loaded, seconds: 5);

        // The failed loader has to end as loaded and no longer loading.
        Assert.Equal((true, false), (broken.loaded, broken.loading));
        Assert.Equal(PhotoSide, view.Picture.Sprite!.PixelWidth);
    }

    /// <summary>
    /// The view is reused at once, or half a second into the one-second download. In the second
    /// case the avatar is unknown, so gender 2 decides.
    /// </summary>
    [Theory]
    [InlineData(0, "avatar_3", "avatars/avatar_3")]
    [InlineData(0.5, "avatar_from_the_future", "avatars/avatar_female")]
    public void A_recycled_view_never_gets_the_photo_of_the_player_before(double after, string avatar, string sprite)
    {
        var view = NewView();
        player.Do(() => view.Show(withPhoto));
        player.Wait(after);

        player.Do(() => view.Show(new(avatar, "", "", "", "2")));
        // Long enough for the old photo to arrive and show itself if it had not been dropped.
        player.Wait(3);

        Assert.Equal(sprite, view.Picture.Sprite!.Name);
    }

    [Fact]
    public void A_hidden_view_downloads_once_it_shows_and_the_own_photo_is_fetched_once()
    {
        var view = NewView().Hidden();
        player.Do(() => view.ShowOwn(withPhoto));
        player.Wait(2);
        // While hidden, the view counts as loaded though nothing has been asked for.
        Assert.Equal((true, 0), (view.Loader.loaded, Downloads));

        view.Active = true;
        player.Wait(2);
        // Showing the same own photo again must leave the count at 1.
        player.Do(() => view.ShowOwn(withPhoto));

        Assert.Equal((PhotoSide, 1), (view.Picture.Sprite!.PixelWidth, Downloads));
    }

    [Fact]
    public void A_download_is_given_up_after_ten_seconds()
    {
        // No answer can come within the test, so only the time limit can end the load. The two
        // checks place that end between 9.5 and 10.5 seconds.
        player.Network.WebDelay = TimeSpan.FromMinutes(1);
        var view = NewView();
        player.Do(() => view.Show(withPhoto));

        Assert.False(player.Within(9.5, () => view.Loader.loaded));
        Assert.True(player.Within(1, () => view.Loader.loaded));
    }

    AvatarView NewView() => player.Read(() => player.Stage.Scenes.Root.Add(new AvatarView(60)));
}
