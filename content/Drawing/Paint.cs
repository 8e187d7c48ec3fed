using System.Collections.Immutable;

namespace VelvetAce.Content.Drawing;

/// <summary>A fill or a stroke: a colour written "#RRGGBB" or "#RRGGBBAA", a gradient, or a pattern.</summary>
sealed record Paint(string Value, double Opacity, ImmutableHashSet<string> Definitions)
{
    public static readonly Paint None = new("none", 1, []);

    public static implicit operator Paint(string colour) =>
        colour.Length == 9
            ? new(colour[..7], Math.Round(Convert.ToInt32(colour[7..], 16) / 255.0, 3), [])
            : new(colour, 1, []);

    /// <summary>An SVG definition. Its id is a hash of its text, so that equal definitions are written once.</summary>
    public static Paint Define(string tag, string attributes, string body)
    {
        var id = "d" + Sources.Hash(tag + attributes + body);
        return new($"url(#{id})", 1, [$"<{tag} id='{id}' {attributes}>{body}</{tag}>"]);
    }

    public string As(string property) => $"{property}='{Value}' {property}-opacity='{Opacity}'";
}
