using System.Text.Json;
using System.Text.RegularExpressions;

namespace VelvetAce.Content.Drawing;

// Pictures from packages, each centred on (x, y) in a square of the given size.
static partial class Kit
{
    static readonly Lazy<JsonElement> NotoSet = new(() =>
        JsonDocument.Parse(File.ReadAllBytes(Sources.Package("@iconify-json/noto/icons.json"))).RootElement
    );

    /// <summary>A Noto illustration, such as "wrapped-gift".</summary>
    public static Shape Noto(string name, double x, double y, double size)
    {
        if (NotoSet.Value.GetProperty("aliases").TryGetProperty(name, out var alias))
            name = alias.GetProperty("parent").GetString()!;
        if (!NotoSet.Value.GetProperty("icons").TryGetProperty(name, out var icon))
            throw new ArgumentException($"There is no Noto illustration named \"{name}\".");
        var grid = icon.TryGetProperty("width", out var width) ? width.GetDouble() : 128;
        return Fit(Import(name, icon.GetProperty("body").GetString()!, grid), grid, x, y, size);
    }

    public static Shape Icon(MaterialIconKind kind, double x, double y, double size, Paint fill) =>
        Fit(Figure(MaterialIconDataProvider.GetData(kind), fill), 24, x, y, size);

    /// <summary>A round flag, by its two-letter country code.</summary>
    public static Shape Flag(string country, double x, double y, double size)
    {
        var document = File.ReadAllText(Sources.Package($"circle-flags/flags/{country.ToLowerInvariant()}.svg"));
        var body = document[(document.IndexOf('>') + 1)..document.LastIndexOf("</svg>")];
        return Fit(Import("flag-" + country, body, 512), 512, x, y, size);
    }

    static Shape Fit(Shape picture, double grid, double x, double y, double size) =>
        picture.Scale(size / grid).At(x - size / 2, y - size / 2);

    // Each picture's ids get its name in front, or two pictures in one drawing would share their gradients.
    static Shape Import(string name, string body, double grid)
    {
        var own = IdOrReference().Replace(body, $"$1{name}-");
        return new($"<use xlink:href='#{name}'/>", Box(0, 0, grid, grid), [$"<g id='{name}'>{own}</g>"]);
    }

    [GeneratedRegex("""( id="|url\(#|href="#)""")]
    private static partial Regex IdOrReference();
}
