/*
 * Turns a push into the text to show: the message itself, or for a report the Lang.YouAreReported
 * sentence with its reason filled in.
 */
namespace VelvetAce.Client.Core.Toasts;

static class NotificationText
{
    /// <summary>What a "notification" push says. That of a report carries only the reason's code.</summary>
    public static string Of(DataObject push) =>
        push.Text("system") == "you_are_reported" ? ReportNotice(push.Text("message")) : push.Text("message");

    /// <summary>
    /// The code "sohbet", for instance, puts Lang.ReportToggleChat in place of "{r}"; an unknown
    /// code leaves that place empty.
    /// </summary>
    static string ReportNotice(string code) =>
        Lang.YouAreReported.Replace(
            "{r}",
            code switch
            {
                "takim_dolandiricilik" => Lang.ReportToggleTeamplay,
                "profil_foto" => Lang.ReportToggleProfileImage,
                "kullanici_adi" => Lang.ReportToggleUsername,
                "sohbet" => Lang.ReportToggleChat,
                "cip_transfer" => Lang.ReportToggleChipTransfer,
                "makas" => Lang.ReportToggleScissors,
                "other" => Lang.ReportToggleOther,
                _ => "",
            }
        );
}
