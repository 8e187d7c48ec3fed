using VelvetAce.Rules;

namespace VelvetAce.Content.Sets.Shared;

sealed class Flags : IContentSet
{
    // A member with no country has the number 0, and gets a globe.
    public IEnumerable<Asset> Assets() =>
        [
            Ringed(0, Circle(0, 0, 21, Hue.Blue.Mid) + Icon(MaterialIconKind.Earth, 0, 0, 50, Hue.Blue.Light)),
            .. Countries.All.Select(country => Ringed(country.Number, Flag(country.Code, 0, 0, 42))),
        ];

    static Sprite Ringed(int number, Shape flag) =>
        Sprite.Centred($"Flags/{number}", 48, 48, Circle(0, 0, 23.7, Snow) + flag);
}
