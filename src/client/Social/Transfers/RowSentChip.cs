/*
 * Shows one transfer as a line from sender to receiver with its amount and date. The cells are
 * created once, and SetData overwrites what they show, so one row can serve different transfers in
 * turn.
 */
using System.Globalization;

namespace VelvetAce.Client.Social.Transfers;

/// <summary>Who sent how much to whom, and when.</summary>
sealed class RowSentChip : ListRow<TransferRow>
{
    const string HouseID = "1";
    const float NameRoom = 225;

    /// <summary>
    /// Matched by position with the seven cells given to SetCells, so a cell added or moved there
    /// needs the same change here.
    /// </summary>
    static readonly ListColumn[] Columns = [new(44), new(), new(40), new(44), new(), new(220), new(100, Align.End)];

    readonly ProfileLink rowSenderAvatar = new(42, nameof(rowSenderAvatar));
    readonly ProfileLink rowReceiverAvatar = new(42, nameof(rowReceiverAvatar));
    readonly NameLine senderName = new(NameRoom);
    readonly NameLine receiverName = new(NameRoom);
    readonly ChipAmount rowChips = new() { Label = { MaxWidth = 188 } };
    readonly Label rowDate = new("", Theme.Detail);

    public RowSentChip() =>
        SetCells(
            Columns,
            rowSenderAvatar,
            senderName,
            new Icon(Glyph.ArrowRightThick, 24, Theme.GoldMetal),
            rowReceiverAvatar,
            receiverName,
            rowChips,
            rowDate
        );

    public override void SetData(TransferRow transfer)
    {
        var (sender, receiver, isFromHouse) = (transfer.Sender, transfer.Receiver, transfer.Sender.UserID == HouseID);
        // The house gets null in place of its user ID, so the link is given no profile; its
        // picture is still shown.
        rowSenderAvatar.Show(isFromHouse ? null : sender.UserID, sender.Picture, queued: true);
        senderName.Show(sender.Username, sender.Vip, sender.Verified);
        // Set for both cases, because a row that showed the house before would otherwise keep its
        // colour for an ordinary sender.
        senderName.rowUsername.Color = isFromHouse ? Theme.HouseName : Theme.Text;
        rowReceiverAvatar.Show(receiver.UserID, receiver.Picture, queued: true);
        receiverName.Show(receiver.Username, receiver.Vip, receiver.Verified);
        rowChips.Amount = transfer.chips;
        // The day is counted in UTC: 86399 gives 01/01/1970 and 86400 gives 02/01/1970. The
        // invariant culture keeps the slashes from becoming another separator.
        rowDate.Text = DateTimeOffset
            .FromUnixTimeSeconds(transfer.tarih)
            .ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
    }
}
