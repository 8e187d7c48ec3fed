namespace VelvetAce.Engine.Web;

public static class WebAddress
{
    /// <summary>The address when it is an absolute http or https one; otherwise null.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>Escapes a name from outside so that it stays one segment of an address's path.</summary>
    public static string Segment(string name) =>
        // Escaped or not, these two would be resolved as steps through the path.
        name is "." or ".."
            ? "_"
            : Uri.EscapeDataString(name);
}
