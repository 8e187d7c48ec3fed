/*
 * Renders animated gifts as numbered frames in one bundle. For each gift in the catalogue, Assets
 * steps the time from 0 to 1 and Draw composes an illustration with a movement and often with
 * particles. The movements are functions of time alone, with no state or chance, so a frame can be
 * drawn by itself. A loop closes because each movement is back at its starting picture at time 1,
 * and a new one must keep to that.
 */
using VelvetAce.Rules.Poker;

namespace VelvetAce.Content.Sets.Table;

/// <summary>The gift bundle: one seamless loop for each gift and emoji. Time runs from 0 to 1 in a loop.</summary>
sealed class GiftSequences : IContentSet
{
    /// <summary>
    /// The illustrations are 52 in size, which leaves 10 on each side for movement and particles.
    /// </summary>
    const double Side = 72;

    /// <summary>
    /// Dividing by one less than the count makes the last frame fall exactly on 1, where it looks
    /// like the first; the count must therefore be above 1. The 1.0 keeps the division from being a
    /// whole-number one.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            new Bundle(
                "gift_sequences",
                from gift in GiftCatalogue.All
                from frame in Enumerable.Range(0, GiftCatalogue.FrameCount)
                let time = frame / (GiftCatalogue.FrameCount - 1.0)
                select Sprite.Centred(GiftCatalogue.FramePath(gift.Name, frame), Side, Side, Draw(gift.Name, time))
            ),
        ];

    /// <summary>
    /// Time is multiplied only by whole numbers, so that a faster movement still completes its
    /// cycles; the quarter added for the fish shifts the phase and closes as well. A catalogue name
    /// without an arm here throws when its frames are drawn.
    /// </summary>
    static Shape Draw(string name, double t) =>
        name switch
        {
            "thumbs_up" => Hop(Rock("thumbs-up", t, 8), t),
            "raising_hands" => Hop(Rock("raising-hands", t, 7), t),
            "tears_of_joy" => Rock("face-with-tears-of-joy", 2 * t, 9) + Tears(t, 10),
            "heart_eyes" => Beat("smiling-face-with-heart-eyes", t) + Rising(Noto("red-heart", 0, 0, 14), t),
            "crying" => Beat("loudly-crying-face", 2 * t) + Tears(t, 26),
            "angry" => Thing("enraged-face").At(2 * Wave(4 * t), 0) + Rising(Circle(0, 0, 5, "#FFFFFFB0"), t),
            "thinking" => Rock("thinking-face", t, 7) + Rising(Circle(0, 0, 3, "#F6F1FF"), t),
            "sleeping" => Beat("sleeping-face", t).Turn(4 * Wave(t)),
            "screaming" => Beat("face-screaming-in-fear", t).At(1.5 * Wave(5 * t), 0),
            "sunglasses" => Rock("smiling-face-with-sunglasses", t, 6) + Twinkles(t),
            "cowboy_hat_face" => Hop(Rock("cowboy-hat-face", t, 10), 2 * t),
            "partying" => Rock("partying-face", t, 9) + Confetti(t),
            "coffee" => Rock("hot-beverage", t, 3) + Rising(Circle(0, 0, 4, "#FFFFFF90"), t, spread: 8),
            "rose" => Rock("rose", t, 9) + Rising(Noto("red-heart", 0, 0, 11), t),
            "cocktail" => Rock("tropical-drink", t, 8) + Rising(Bubble, t),
            "cake" => Hop(Thing("birthday-cake"), t) + Confetti(t),
            "clover" => Aura("#6BE884", t) + Rock("four-leaf-clover", t, 14) + Twinkles(t),
            "fish" => Rock("tropical-fish", t, 8).At(3 * Wave(t + .25), 0) + Rising(Bubble, t),
            "teddy_bear" => Hop(Rock("teddy-bear", t, 10), 2 * t),
            "champagne" => Rock("bottle-with-popping-cork", 2 * t, 5) + Confetti(t),
            "rocket" => Aura("#FFBE55", t) + Thing("rocket").At(3 * Wave(t) + Wave(6 * t), -3 * Wave(t)),
            "money_bag" => Hop(Thing("money-bag"), t) + Rising(Noto("coin", 0, 0, 14), t),
            "trophy" => Aura("#F8DE5C", t) + Beat("trophy", t) + Twinkles(t),
            "diamond" => Aura("#8CDBFF", t) + Rock("gem-stone", t, 6) + Twinkles(t),
            _ => throw new ArgumentException($"The gift \"{name}\" has no drawing."),
        };

    static Shape Bubble => Circle(0, 0, 3.5, "#BFE6FF50").Stroke("#DFF3FF", 1);

    /// <summary>
    /// One full swing per unit of time: 0 at 0, 1 at .25, -1 at .75 and 0 again at 1.
    /// </summary>
    static double Wave(double t) => double.SinPi(2 * t);

    static Shape Thing(string illustration) => Noto(illustration, 0, 0, 52);

    static Shape Rock(string illustration, double t, double degrees) => Thing(illustration).Turn(degrees * Wave(t));

    static Shape Beat(string illustration, double t) => Thing(illustration).Scale(1 + .06 * Wave(t));

    /// <summary>Jumps, and is squashed as it lands.</summary>
    static Shape Hop(Shape thing, double t)
    {
        // Taking the absolute value turns the second half of the wave into another jump, so 2 * t
        // gives two hops. On the ground the thing is 1.04 wide and .95 high at y 3; at the top it
        // is .97 by 1.03 at y -4.
        var height = Math.Abs(double.SinPi(t));
        return thing.Scale(1.04 - .07 * height, .95 + .08 * height).At(0, 3 - 7 * height);
    }

    /// <summary>
    /// A turn of 45 degrees carries eight even rays onto each other's places, which closes the
    /// loop. The colour must have six digits, since the opacity is appended to it.
    /// </summary>
    static Shape Aura(string colour, double t) => Rays(0, 0, 36, 8, colour + "C0").Turn(45 * t);

    /// <summary>Particles that follow each other evenly, each drawn from its number and its age, and fading at both ends.</summary>
    static Shape Stream(int count, double t, Func<int, double, Shape> draw) => Repeat(count, i =>
        {
            // Ages are spaced by 1 / count and wrap at 1: with four particles at time .5, number 3
            // has age .25. The opacity is full from age 1/6 to 5/6 and zero at both ends, which
            // hides the jump back to the start.
            var age = (t + (double)i / count) % 1;
            return draw(i, age).Opacity(Math.Min(1, 2 * double.SinPi(age)));
        });

    /// <summary>
    /// Even numbers rise on the left and odd ones on the right, climbing from y -4 to -28 while
    /// growing from .6 to 1.1.
    /// </summary>
    static Shape Rising(Shape particle, double t, double spread = 25) =>
        Stream(4, t, (i, age) =>
            particle.Scale(.6 + .5 * age).At((i % 2 * 2 - 1) * spread + 2 * Wave(age), -4 - 24 * age)
        );

    /// <summary>
    /// Squaring the age makes the drop speed up as it falls. Mirroring gives each eye the same two
    /// drops.
    /// </summary>
    static Shape Tears(double t, double fall) =>
        Stream(2, t, (_, age) => Noto("droplet", 22 + 8 * age, 2 + fall * age * age, 11)).Mirrored();

    static Shape Twinkles(double t) =>
        Stream(3, t, (i, age) => Sparkle(0, 0, 3 + 5 * double.SinPi(age)).At(Polar(26, 50 + 125 * i)));

    static Shape Confetti(double t)
    {
        Hue[] hues = [Hue.Red, Hue.Blue, Hue.Green, Hue.Orange];
        // Since 3 and 8 share no factor, i * 3 % 8 gives 0, 3, 6, 1, 4, 7, 2, 5: eight separate
        // columns, with neighbours in age kept apart.
        return Stream(8, t, (i, age) =>
            Rect(-2.5, -1.5, 5, 3, 1, hues[i % 4].Light)
                .Turn(300 * age + 40 * i)
                .At(i * 3 % 8 * 8.5 - 30, 56 * age - 32)
        );
    }
}
