/*
 * Looks up two web addresses by key, giving Url a WebUrl-based second value.
 */
namespace VelvetAce.Client.Core;

sealed partial class ClientSettings
{
    public string SupportUrl => Url("SupportUrl", WebUrl);
    public string FairPlayUrl => Url("FairPlayUrl", WebUrl + "/legal/fair-play");
}
