using System.Globalization;
using VelvetAce.Client.Slots.Kit.Wins;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Scenery;

/// <summary>The pictures of the chosen theme. The built-in theme and the downloaded ones keep them under the same paths.</summary>
static class SlotSkin
{
    const string BuiltInRoot = "Slots/" + ThemedMachine.BuiltInTheme;

    /// <summary>The theme's catalogue row; null for the built-in theme.</summary>
    public static SlotModel? Model =>
        Hub.SelectedSlotType == ThemedMachine.BuiltInTheme
            ? null
            : Hub.AllSlots.ElementAtOrDefault(Hub.SelectedSlotIndex);

    /// <summary>Egypt's pictures are cut differently from the others', and need some moves of their own.</summary>
    public static bool IsEgypt => Hub.SelectedSlotType == "Egypt";

    static string BundleRoot => "assets/_poker/_sprites/slots/" + Hub.SelectedSlotType;

    public static Sprite? Scene(string name) => Load("/_scenesprites/" + name);

    public static Sprite? Ui(string name) => Load("/uisprites/" + name);

    /// <summary>The keyframes of a symbol's win animation, as JSON.</summary>
    public static string? WinMotion(string symbol)
    {
        var name = symbol.Replace(" ", "");
        var path = $"/prefabs/{name}/{name}anim.prefab";
        return Model?.Bundle is { } bundle
            ? bundle.FindText(BundleRoot + path)
            : File.ReadAllText(Path.Combine(Stage.Current.ContentFolder, "files", BuiltInRoot + path));
    }

    /// <summary>A layout number of the catalogue row; one that is no number keeps the scene's own.</summary>
    public static float Number(string text, float own) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : own;

    /// <summary>Applies "font||x||y||width||height"; an empty font keeps the label's own.</summary>
    public static void ReconstructTextObject(Label label, string setting)
    {
        int[] SlotFonts = [500, 700, 900];
        var fields = setting.Split("||");
        if (fields.Length < 5)
            throw new FormatException($"The text setting \"{setting}\" is malformed.");
        var box = fields[1..5].Select(Functions.tryParseFloat).ToArray();
        label.At(box[0], box[1]).Sized(box[2], box[3]);
        if (fields[0] != "" && Functions.tryParseInt(fields[0]) is >= 0 and var font)
            label.Style = label.Style with { Weight = SlotFonts[font] };
    }

    static Sprite? Load(string suffix) =>
        Model?.Bundle is { } bundle ? bundle[$"{BundleRoot}{suffix}.png"] : Stage.Current.Sprites[BuiltInRoot + suffix];
}
