using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Avatars;
using VelvetAce.Client.Core.Screens;
using VelvetAce.Client.Core.Toasts;
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using static VelvetAce.Client.Core.Session;

namespace VelvetAce.Tools.Core;

static class SharedScreens
{
    [Gallery("shared-offline")]
    static void Maintenance(Studio studio) => InTheHall(studio, () => Offline.Show());

    [Gallery("shared-cannot-connect")]
    static void CannotConnect(Studio studio) => InTheHall(studio, () => Offline.Show().showServerConnectionError());

    [Gallery("shared-kicked")]
    static void Kicked(Studio studio) => InTheHall(studio, () => MultipleSessions.Show());

    [Gallery("shared-connection-lost")]
    static void ConnectionLost(Studio studio) => InTheHall(studio, () => ConnectionLostScreen.Show());

    [Gallery("shared-slow-line")]
    static void SlowLine(Studio studio)
    {
        var player = studio.Casino.NewMember();
        player.Network.WebDelay = TimeSpan.FromSeconds(20);
        player.Launch().UntilShows("BundleLoadingScreen");
        ShootWithBanner("lobby");
        player.SitAtFirstTable();
        ShootWithBanner("table");

        void ShootWithBanner(string scene)
        {
            player.Network.Delay = TimeSpan.FromMilliseconds(player.Hub.MaximumLagMs);
            player.UntilShows("ReconnectCanvas");
            player.Wait(0.5);
            studio.Shoot(scene);
            player.Network.Delay = TimeSpan.Zero;
            player.UntilGone("ReconnectCanvas");
        }
    }

    [Gallery("shared-review")]
    static void Review(Studio studio)
    {
        InTheHall(studio, ReviewScript.InitAppReview);
        studio.Bare.Click("Star4");
    }

    [Gallery("shared-toasts")]
    static void Toasts(Studio studio) => InTheHall(studio, () =>
        {
            Toast.Top("success", Lang.ReportResultSuccessful);
            Toast.Top("warning", Lang.ReportAlreadyDone);
            Toast.Winner(
                Lang.LotteryNotificationUserWon.Replace("{u}", "LunaBluff").Replace("{t}", "2,5B"),
                new Row(12)
                {
                    Avatar(48, "avatar_4"),
                    new Label("LunaBluff", Theme.Strong),
                    new Label("$48,250,000", Theme.Amount),
                }
            );
            Toast.Show(Lang.SitnGoNotEnoughChips);
        });

    [Gallery("shared-side-panel")]
    static void SidePanel(Studio studio) => InTheHall(studio, () =>
        {
            var panel = Stage.Current.Scenes.Root.Add(new PanelManager("Chat", Anchor.Left));
            var faces = new Row(Theme.Gap) { Avatar(120, "avatar_1"), Avatar(78, "avatar_2"), Avatar(40, "avatar_3") };
            var tabs = panel.MakeTabs(
                (new Tab("Table", Lang.ChatToggleButtonTableChat), faces),
                (new Tab("Dealer", Lang.ChatToggleButtonDealerChat), new Node())
            );
            var carousel = new MultiFeatureRevolver(84);
            carousel.addItem(new Picture("Art/Gift").Sized(60));
            carousel.addItem(new Picture("Art/Clapper").Sized(60));
            carousel.setup();
            panel.Sheet.Add(new Column(Theme.LargeGap) { tabs, faces, carousel }.Stretched());
            panel.openPanel();
            studio.Bare.Wait(3);
        });

    static AvatarView Avatar(float side, string name)
    {
        var view = new AvatarView(side);
        view.Show(AvatarInputs.None with { Avatar = name });
        return view;
    }

    static void InTheHall(Studio studio, Action show)
    {
        studio.Show(() => new Hall());
        show();
        studio.Bare.Wait(0.6);
    }
}
