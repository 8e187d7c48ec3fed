/*
 * Builds the clover machine's looping music from three parts sounding together, a plucked tune, a
 * marimba drone and a drum, timed in one shared step so that they end at the same moment.
 */
using static VelvetAce.Content.Synthesis.Foley;
using static VelvetAce.Content.Synthesis.Instruments;
using static VelvetAce.Content.Synthesis.Score;

namespace VelvetAce.Content.Sets.Clover;

sealed class CloverSounds : IContentSet
{
    const double Step = .16;

    /// <summary>
    /// Eight bars of six entries make 48 steps, with the dashes and the dot counted; a bar of
    /// another length would slide the tune against the drone.
    /// </summary>
    const string Tune =
        "A4 C5 E5 A5 - E5 | G5 E5 C5 E5 - C5 | G4 B4 D5 G5 - D5 | B4 D5 B4 G4 - B4 | "
        + "A4 C5 E5 A5 - B5 | C6 A5 F5 A5 - F5 | G5 E5 C5 D5 B4 G4 | A4 - E5 A4 - .";

    const string Drone = "A2+E3 A3 | C3+G3 E3 | G2+D3 G3 | G2+D3 B2 | A2+E3 A3 | F2+C3 F3 | C3+G3 G2+D3 | A2+E3 A3";

    public IEnumerable<Asset> Assets() =>
        [
            new Sound(
                "Clover/Music",
                Play(Pluck, Tune, Step)
                    + Play(Marimba, Drone, 3 * Step).Gain(.6)
                    + Drum(110, .06).Times(16, 3 * Step).Gain(.35),
                -14
            )
            {
                // 48 steps of .16 give 7.68, which the 16 drone entries and 16 drum beats of three
                // steps also fill.
                Loop = 48 * Step,
                Reverb = .2,
            },
        ];
}
