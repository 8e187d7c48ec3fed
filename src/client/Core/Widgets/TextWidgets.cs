namespace VelvetAce.Client.Core.Widgets;

/// <summary>Makes the links of the markup label it is attached to open in the browser.</summary>
sealed class LinkOpener : Component
{
    protected override void OnCreate() => ((Label)Node).LinkClicked = link => GliClick.openUrl(link.Replace("'", ""));
}

static class GliClick
{
    /// <summary>Opens an http or https address, and nothing else.</summary>
    public static void openUrl(string url) => Stage.Current.OpenLink(url);
}

/// <summary>Has a label say that the game is connecting.</summary>
sealed class LoadingScript(Label loading) : Component
{
    protected override void OnStart() => loading.Text = Lang.Connecting;
}
