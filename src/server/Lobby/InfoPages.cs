/*
 * Serves small HTML pages and hands out the addresses of three of them. Start reads the settings
 * and registers the routes; the URL properties then return the operator's address or build one to
 * such a route, so a path in a property must match the one in Start. FrontDesk and PlayerSettings
 * put these addresses into their replies.
 */
using System.Net;

namespace VelvetAce.Server.Lobby;

/// <summary>The pages that the lobby links to, for a server whose operator has named none of their own.</summary>
sealed class InfoPages : Feature
{
    /// <summary>
    /// Set in Start, so the URL properties cannot be read before that has run.
    /// </summary>
    LobbySettings settings = null!;

    public string PrivacyUrl => settings.PrivacyUrl ?? Address("/legal/privacy");
    public string TermsUrl => settings.TermsUrl ?? Address("/termsofuse");
    public string UpdateUrl => settings.UpdateUrl ?? Address("/update");

    protected internal override void Start()
    {
        settings = Settings<LobbySettings>(LobbySettings.Section);
        Serve("/legal/privacy", "privacy");
        Serve("/termsofuse", "terms");
        Serve("/legal/fair-play", "fair_play");
        Serve("/support/", "support");
        Serve("/update", "update");
    }

    string Address(string path)
    {
        var server = Server.Settings;
        return new UriBuilder(
            server.Certificate == "" ? "http" : "https",
            server.PublicHost,
            server.HttpPort,
            path
        ).ToString();
    }

    void Serve(string path, string page) =>
        Route(HttpMethod.Get, path, call => WebReply.Text(Html(page, call.Query("lang")), "text/html"));

    static string Html(string page, string language)
    {
        return $"""
            <!doctype html>
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width">
            <title>Velvet Ace: {Text("title")}</title>
            <body dir="auto" style="max-width:36em;margin:12vh auto;padding:0 1em;background:#1C1038;color:#F6F1FF;font:1.15em/1.6 sans-serif">
            <h1 style="color:#F8DE5C">{Text("title")}</h1>
            <p>{Text("text")}</p>
            """;

        // The title of the privacy page, for example, is the text pages.privacy_title. Encoding
        // makes any markup in a text show as plain characters.
        string Text(string part) => WebUtility.HtmlEncode(ServerTexts.Get(language, $"pages.{page}_{part}"));
    }
}
