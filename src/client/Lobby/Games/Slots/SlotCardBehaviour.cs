/*
 * Shows a themed machine in one of three states: offered for download, downloading, or ready to
 * join. PopulateSlotCard has to fill the card first; after that a click goes to DownloadOrPlay,
 * which calls joinOrDownload to do the work. The card gets no call back about progress, so
 * OnFixedStep polls the machine's SlotModel in the hub and moves the card on. State changes go
 * through ShowState, which keeps the flags, the link and the look in step.
 */
namespace VelvetAce.Client.Lobby.Games.Slots;

/// <summary>The card of a themed machine, which downloads the theme and then leads to it.</summary>
sealed class SlotCardBehaviour : GameCard
{
    public const float CardWidth = 264;
    public const float FootHeight = 104;
    public const string BuiltInTheme = "GREEK";

    readonly Picture CardBackground;
    readonly Picture SlotTypeImg;
    readonly Spinner PreloaderImage;
    readonly DownloadRing DownloadImg;
    readonly Label TitleTxtTmp;
    readonly Button JoinTxtTmp;
    readonly Action<string, string, int> joinOrDownload;

    public SlotCardBehaviour(Action<string, string, int> joinOrDownload)
        : base("", Theme.PlumCard, CardWidth, CardShelf.CardHeight, FootHeight, null)
    {
        (this.joinOrDownload, Clicked) = (joinOrDownload, DownloadOrPlay);
        CardBackground = Frame.Add(new Picture("SlotCardGreek").Docked(Anchor.Top));
        SlotTypeImg = Frame.Add(new Picture().Docked(Anchor.Top));
        PreloaderImage = Frame.Add(new Spinner().At(0, 44));
        DownloadImg = Frame.Add(new DownloadRing().At(0, -58));
        TitleTxtTmp = AddLine("", Theme.CardTitle, 312);
        JoinTxtTmp = AddAction(Theme.Primary, 168, 36);
    }

    public string Title => TitleTxtTmp.Text;
    public string DownloadLink { get; private set; } = "";
    public string FotoUrl { get; private set; } = "";
    public int SlotID { get; private set; }

    /// <summary>Its place in the hub's catalogue, or -1 for the built-in machine.</summary>
    public int SlotIndex { get; private set; } = -1;

    /// <summary>The theme is being downloaded.</summary>
    public bool SlotYukleniyor { get; private set; }

    /// <summary>The theme is there.</summary>
    public bool DownloadStatus { get; private set; }

    /// <summary>
    /// Read just while a download runs, so SlotIndex must by then be a real place in the catalogue;
    /// -1 is not one.
    /// </summary>
    SlotModel Model => Hub.AllSlots[SlotIndex];

    public void PopulateSlotCard(
        string DownloadURL,
        string CardBg,
        string SlotImg,
        string SlotTitle,
        int SlotID,
        bool DownloadStatus,
        bool Yukleniyor,
        int SlotIndex
    )
    {
        (Name, TitleTxtTmp.Text, FotoUrl) = ("Slot" + SlotTitle, SlotTitle, SlotImg);
        (this.SlotID, this.SlotIndex) = (SlotID, SlotIndex);
        // An unknown background name keeps the sprite the card already has.
        CardBackground.Sprite = Stage.Sprites.Find(CardBg) ?? CardBackground.Sprite;
        // The title, picture name and index are set above because ShowPicture depends on the first
        // two and polling on the third.
        ShowState(DownloadStatus, Yukleniyor, DownloadURL);
        ShowPicture();
    }

    public void DownloadOrPlay()
    {
        // The first argument differs by action: the title for a join, the link for a download.
        if (DownloadStatus)
            joinOrDownload(Title, "join", SlotID);
        else if (!SlotYukleniyor && DownloadLink != "")
        {
            // The loading state is set before the callback, so a second click during the download
            // does nothing. The link is passed back in because ShowState overwrites it.
            ShowState(downloaded: false, loading: true, DownloadLink);
            joinOrDownload(DownloadLink, "download", SlotID);
        }
    }

    protected override void OnFixedStep()
    {
        // The spinner runs while the shared bundle is missing, so the picture is tried again until
        // that bundle arrives.
        if (PreloaderImage.Active)
            ShowPicture();
        if (!SlotYukleniyor)
            return;
        // The bundle is checked before the percentage, because a percentage of 1 without a bundle
        // counts as a failure: the card offers the download again with the model's link. At 0.4 it
        // shows %40.
        if (Model.Bundle is not null)
            ShowState(downloaded: true, loading: false, link: "");
        else if (Model.DownloadPercent < 1)
            DownloadImg.ShowProgress(Model.DownloadPercent);
        else
        {
            ShowState(downloaded: false, loading: false, Model.Link);
            Toast.Show(Lang["games.downloadFailed"]);
        }
    }

    void ShowState(bool downloaded, bool loading, string link)
    {
        (DownloadStatus, SlotYukleniyor, DownloadLink) = (downloaded, loading, link);
        (JoinTxtTmp.Text, JoinTxtTmp.Style) = downloaded
            ? (Lang.ModeJoin, Theme.Primary)
            : (Lang.SlotDownload, Theme.Info);
        CardBackground.Tint = SlotTypeImg.Tint = downloaded ? Theme.White : Theme.Muted;
        DownloadImg.Active = !downloaded;
        // Null brings back the arrow and 0 starts an empty ring; on a downloaded card the whole
        // ring is already inactive.
        DownloadImg.ShowProgress(loading ? 0 : null);
    }

    void ShowPicture()
    {
        SlotTypeImg.Sprite =
            Title == BuiltInTheme
                ? Stage.Sprites[FotoUrl]
                : Hub.SlotsMainBundle?.FindSprite($"assets/_poker/_sprites/slots_main/{FotoUrl}.png");
        // Once the shared bundle is there the spinner stops, even if the bundle lacks this
        // picture.
        PreloaderImage.Active = SlotTypeImg.Sprite is null && Hub.SlotsMainBundle is null;
    }
}
