/*
 * Holds three sections below a profile: confirming a block, filling in a report, and the result.
 * The whole node starts hidden, and Unfold shows it with just one section active. The confirm
 * buttons only call the actions given to the constructor; the owner can read ChosenReasons and
 * tmpReportDescription and pass an outcome to ShowResult.
 */
namespace VelvetAce.Client.Social.Profiles;

/// <summary>What unfolds below a profile when its player is blocked or reported.</summary>
sealed class ComplaintRows : Node
{
    /// <summary>
    /// Each box is paired with a fixed word that does not follow the player's language, unlike its
    /// caption.
    /// </summary>
    readonly (CheckBox Box, string Word)[] reasons =
    [
        (new("toggleReportOptionProfileImage", Lang.ReportToggleProfileImage), "profil_foto"),
        (new("toggleReportOptionUsername", Lang.ReportToggleUsername), "kullanici_adi"),
        (new("toggleReportOptionChat", Lang.ReportToggleChat), "sohbet"),
        (new("toggleReportOptionTeamplay", Lang.ReportToggleTeamplay), "takim_dolandiricilik"),
        (new("toggleReportOptionChipTransfer", Lang.ReportToggleChipTransfer), "cip_transfer"),
        (new("toggleReportOptionOther", Lang.ReportToggleOther), "diger"),
    ];
    readonly Label tmpReportResult = new("", Theme.Body) { Name = nameof(tmpReportResult), Stretch = Axes.X };
    readonly Node rowReportResult;

    public ComplaintRows(Action blockConfirm, Action reportConfirm)
    {
        (Stretch, Active) = (Axes.X, false);
        rowBlockDetails = Section(
            new Label(Lang.ReportBlockDetails, Theme.Paragraph) { Stretch = Axes.X },
            new Button("btnBlockUserConfirm", Lang.ReportButtonBlockConfirm, Theme.Danger, blockConfirm)
        );
        rowReportDetails = Section(
            new Grid(2, new(270, 36), 4).With(reasons.Select(reason => reason.Box.Sized(270, 36))),
            tmpReportDescription,
            new Button("btnReportUserConfirm", Lang.ReportButtonReportConfirm, Theme.Danger, reportConfirm)
        );
        rowReportResult = Section(tmpReportResult);
    }

    public Node rowBlockDetails { get; }
    public Node rowReportDetails { get; }
    public TextField tmpReportDescription { get; } =
        new(nameof(tmpReportDescription), Lang.ReportDescription) { CharacterLimit = 500 };

    /// <summary>
    /// Words come in the order of the array, not of ticking: image and chat give
    /// "profil_foto,sohbet". With nothing ticked it is an empty string.
    /// </summary>
    public string ChosenReasons =>
        string.Join(',', reasons.Where(reason => reason.Box.IsOn).Select(reason => reason.Word));

    /// <summary>
    /// The section must be a direct child of this node; anything else would leave all the sections
    /// hidden.
    /// </summary>
    public void Unfold(Node section)
    {
        Active = true;
        foreach (var child in Children)
            child.Active = child == section;
    }

    public void ShowResult(string text)
    {
        tmpReportResult.Text = text;
        Unfold(rowReportResult);
    }

    /// <summary>
    /// Adds the panel as a child straight away, which is what lets Unfold find it.
    /// </summary>
    Panel Section(params Node[] parts) => Add(new Panel(new Column(12).With(parts)) { Stretch = Axes.X });
}
