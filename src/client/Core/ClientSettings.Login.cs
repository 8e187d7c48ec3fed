/*
 * Builds the addresses of the legal and support pages and reads two login values, afresh on each
 * use.
 */
namespace VelvetAce.Client.Core;

sealed partial class ClientSettings
{
    public string TermsUrl => SiteUrl + "/termsofuse";
    public string PrivacyUrl => SiteUrl + "/legal/privacy";
    public string GoogleWebClientId => read("GoogleWebClientId") ?? "";

    /// <summary>What login requests carry in place of the device's address.</summary>
    public string PlaceholderAddress => read("PlaceholderAddress") ?? "0.0.0.0";

    string SiteUrl => Url("SiteUrl", WebUrl);

    /// <summary>
    /// Both values are escaped, so an "&amp;" in an id becomes "%26" and starts no new parameter.
    /// </summary>
    public string SupportPage(string language, string publicId) =>
        $"{SupportUrl}/support/?lang={Uri.EscapeDataString(language)}&v={Uri.EscapeDataString(publicId)}";
}
