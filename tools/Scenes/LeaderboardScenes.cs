/*
 * Opens the leaderboard as a guest, pictures each board, and measures a steady scroll through the
 * rows. The benches share Scroll and differ in how often the rows are repeated and whether the
 * computer members have photos.
 */
using VelvetAce.Client.Social.Leaderboards;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Animation;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Layout;
using VelvetAce.Server.Web;

namespace VelvetAce.Tools.Scenes;

static class LeaderboardScenes
{
    [Gallery("leaderboard")]
    static void Boards(Studio studio)
    {
        var player = studio.Casino.NewGuest();
        // The pictures follow the Board enum, so a new value there adds a picture under its
        // lower-case name.
        foreach (var board in Enum.GetNames<Board>())
        {
            player.OpenBoard(board);
            studio.Shoot(board.ToLowerInvariant());
        }
    }

    [Bench("leaderboard")]
    static void HundredRows(Studio studio) => Scroll(studio, copies: 1);

    [Bench("leaderboard-100000")]
    static void HundredThousandRows(Studio studio) => Scroll(studio, copies: 1000);

    [Bench("leaderboard-photos")]
    static void DownloadedPhotos(Studio studio)
    {
        // One image is shrunk to 400 by 400 and encoded once, then stored for each computer
        // member. This comes before Scroll opens the board, so the rows arrive with their photos
        // named.
        using var portrait = SKBitmap.Decode(
            Path.Combine(AppContext.BaseDirectory, "content", "sprites", "Backdrops", "Login.jpg")
        );
        using var photo = portrait.Resize(new SKSizeI(400, 400), new SKSamplingOptions(SKFilterMode.Linear));
        var png = new Sprite(SKImage.FromBitmap(photo)).ToPng();
        foreach (var member in studio.Casino.Core.Members.Computers)
        {
            studio.Casino.Get<PhotoStore>().TrySave(member, png);
            member.Photo = PhotoStore.NameOf(member);
        }
        Scroll(studio, copies: 1);
    }

    static void Scroll(Studio studio, int copies)
    {
        const float Seconds = 10;
        const float UnitsPerSecond = 400;
        var player = studio.Casino.NewGuest();
        // A delayed answer is decoded between frames, as the real game does on another thread.
        player.Network.WebDelay = TimeSpan.FromSeconds(0.1);
        player.OpenBoard();
        var list = player.Find<ListView<ScrollerDataLeaderboardUser>>();
        player.Do(() =>
        {
            // The loaded rows are repeated as the same objects: 100 rows with 1000 copies make
            // 100,000 entries.
            list.Show(Enumerable.Repeat(list.Items, copies).SelectMany(rows => rows));
            // Starts 100 rows from the end, which is index 0 for 100 rows and 99,900 for 100,000.
            // The list needs at least 100 rows to keep the index from going below zero.
            list.JumpTo(list.Items.Count - 100, Align.Start);
            // Offset is read after the jump, so the scroll covers 10 × 400 = 4000 units from
            // there, at an even speed.
            list.ScrollTo(list.Offset + Seconds * UnitsPerSecond, Seconds, Ease.Linear);
        });
        studio.Measure(() => player.Wait(Seconds));
    }
}
