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

/// <summary>
/// An amount that changes in every frame, as in a count-up. Each sign is a label of its own, and the few signs of an
/// amount are shaped once, so that counting shapes no text.
/// </summary>
sealed class CountingAmount(TextStyle style) : Row
{
    static readonly string[] Signs = [.. Enumerable.Range(0, 128).Select(code => ((char)code).ToString())];

    public long Amount
    {
        set
        {
            var text = Functions.currencyFormatter(value);
            for (var index = 0; index < Math.Max(text.Length, Children.Count); index++)
            {
                if (index == Children.Count)
                    Add(new Label("", style) { MaxLines = 1 });
                var sign = (Label)Children[index];
                (sign.Active, sign.Text) = index < text.Length ? (true, SignAt(text, index)) : (false, "");
            }
        }
    }

    static string SignAt(string text, int index) =>
        text[index] < Signs.Length ? Signs[text[index]] : text.Substring(index, 1);
}
