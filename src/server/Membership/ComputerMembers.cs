/*
 * Invents a fixed set of computer players from a seeded random generator and loads them into a
 * database that has none. Invent walks the names and Profile turns each into an array of twenty
 * values, which are serialized to JSON when the class is first used. Seed then unpacks that JSON
 * in SQL by position, so the array and the column list must keep the same order.
 */
using System.Text.Json;

namespace VelvetAce.Server.Membership;

/// <summary>The computer players of a new database: the same company on every server.</summary>
static class ComputerMembers
{
    /// <summary>
    /// The players depend on this seed and on the order of the random calls below; adding, removing
    /// or moving one call changes everyone drawn after it.
    /// </summary>
    const int RandomSeed = 1729;
    const string Initials = "ABCDEFGHKLMNOPRSTVWY";

    // Each country's names alternate male and female.
    static readonly (int Flag, string Language, string Names)[] Countries =
    [
        (
            238,
            "en",
            "Jack Olivia Mason Harper Ethan Grace Wyatt Chloe Logan Ruby Owen Hazel Miles Nora Dean Ivy Carter Paige Hank Stella"
        ),
        (230, "tr", "Emre Elif Kerem Zeynep Mert Defne Burak Selin Cem Aylin Onur Ece"),
        (82, "de", "Lukas Lena Felix Greta Jonas Heike Anton Marlene Uwe Klara"),
        (75, "fr", "Hugo Camille Luc Amélie Bastien Manon Rémy Juliette"),
        (211, "es", "Mateo Lucía Diego Carmen Javier Paloma Rafa Inés"),
        (109, "it", "Marco Giulia Enzo Chiara Paolo Bianca Nico Rosa"),
        (179, "pt", "Tiago Beatriz Nuno Mariana Rui Leonor"),
        (184, "ru", "Ivan Katya Dmitri Olga Pavel Irina"),
        (157, "en", "Daan Sanne Bram Femke"),
        (178, "en", "Marek Zofia Piotr Kasia"),
        (217, "en", "Nils Astrid Erik Freja"),
        (85, "en", "Nikos Eleni Stavros Daphne"),
        (196, "ar", "Omar Layla Tariq Noor Faisal Salma"),
        (111, "en", "Kenji Yuki Haruto Aiko"),
        (118, "en", "Minho Jisoo Joon Hana"),
        (45, "en", "Wei Mei Jun Lian"),
        (103, "en", "Budi Sari Agus Dewi"),
        (223, "en", "Niran Malee Krit Dao"),
    ];

    /// <summary>
    /// Must stay above Profiles, whose initializer reads it. None of these is a royal flush, which
    /// Profile gives only to winners of a big jackpot.
    /// </summary>
    static readonly string[] BestHands =
    [
        "h9,d9,s9,c13,h13",
        "s14,s11,s8,s6,s3",
        "c12,d12,h12,s12,d5",
        "d10,c9,h8,s7,d6",
        "h14,d14,c14,s4,h4",
        "c9,c8,c7,c6,c5",
        "s7,h7,d7,c7,s14",
        "d13,d12,d9,d4,d2",
    ];

    const string RoyalFlush = "h14,h13,h12,h11,h10";

    // Built once and loaded with one statement, because every test starts a new server.
    static readonly string Profiles = JsonSerializer.Serialize(Invent(new Random(RandomSeed)).ToArray());

    public static void Seed(ServerCore server)
    {
        // One computer row is enough to skip everything, so a restart neither adds players nor
        // writes their ledger rows twice.
        if (server.Db.One<bool>("SELECT 1 FROM members WHERE is_computer"))
            return;
        // The ledger rows are taken from the members just inserted, so each opening balance has
        // its matching entry.
        server.Db.Execute(
            """
            INSERT INTO members (
                public_id, buddy_name, referral_code, name, gender, avatar, flag, language, chips, experience,
                vip_level, verified, hands_played, hands_won, sit_and_gos_played, sit_and_gos_won, jackpots_won,
                big_jackpots_won, biggest_pot, best_hand, is_computer, has_claimed, vip_until, created_at, last_seen)
            SELECT value->>0, value->>1, value->>2, value->>3, value->>4, value->>5, value->>6, value->>7, value->>8,
                value->>9, value->>10, value->>11, value->>12, value->>13, value->>14, value->>15, value->>16,
                value->>17, value->>18, value->>19, 1, 1, @vipUntil, @now, @now
            FROM json_each(@Profiles);
            INSERT INTO ledger SELECT NULL, @now, id, chips, 0, NULL, 'seed' FROM members WHERE is_computer;
            """,
            new
            {
                Profiles,
                now = server.Now.ToUnixTimeSeconds(),
                vipUntil = server.Now.AddYears(100).ToUnixTimeSeconds(),
            }
        );
    }

    /// <summary>
    /// Goes through all 120 names twice, first bare and then with a random initial, which makes 240
    /// players. An even index is male, so a name added to a list must keep the alternation.
    /// </summary>
    static IEnumerable<object[]> Invent(Random random) =>
        from withInitial in new[] { false, true }
        from country in Countries
        from given in country.Names.Split(' ').Index()
        let name = withInitial ? $"{given.Item} {Initials[random.Next(Initials.Length)]}." : given.Item
        select Profile(random, name, isMale: given.Index % 2 == 0, country.Flag, country.Language);

    static object[] Profile(Random random, string name, bool isMale, int flag, string language)
    {
        // One number for how far a player has come keeps chips, level and record in step.
        var standing = random.NextDouble();
        // Runs from 10 million at standing 0 towards 316 billion near 1, rounded down to a
        // multiple of 500. Squaring keeps most players low: standing 0.5 gives 10^8.125, or
        // 133,352,000.
        var chips = (long)(Math.Pow(10, 7 + 4.5 * standing * standing) / 500) * 500;
        // At least 60; a standing of 0.5 gives between 3,810 and 11,310.
        var hands = (int)(60 + 30_000 * standing * standing * (0.5 + random.NextDouble()));
        var sitAndGos = hands / random.Next(60, 200);
        var bigJackpots = random.NextDouble() < standing / 3 ? random.Next(1, 3) : 0;
        // Male avatars get the odd numbers 1 to 23 and female ones the even 2 to 24, as
        // MemberStore.Avatars has them.
        var avatar = 2 * random.Next(MemberStore.AvatarCount / 2) + (isMale ? 1 : 2);
        var (publicId, buddyName, code) = MemberStore.DrawIds(random);
        // Element n becomes value->>n in Seed. Wins are a percentage of games played and big
        // jackpots are added into the jackpot total, so no part exceeds its whole.
        return
        [
            publicId,
            buddyName,
            code,
            name,
            isMale ? 1 : 0,
            $"avatar_{avatar}",
            flag,
            language,
            chips,
            hands * random.Next(5, 9),
            random.NextDouble() < standing / 2 ? random.Next(1, 4) : 0,
            standing > 0.93 ? random.Next(1, 3) : 0,
            hands,
            hands * random.Next(17, 34) / 100,
            sitAndGos,
            sitAndGos * random.Next(10, 30) / 100,
            hands / random.Next(900, 2500) + bigJackpots,
            bigJackpots,
            chips / 100 * random.Next(8, 40),
            bigJackpots > 0 ? RoyalFlush : BestHands[random.Next(BestHands.Length)],
        ];
    }
}
