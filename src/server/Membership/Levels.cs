namespace VelvetAce.Server.Membership;

/// <summary>The experience curve: level 2 takes 100 points, and each level 100 more than the last.</summary>
static class Levels
{
    const int Step = 100;

    /// <summary>The total experience at which a level begins.</summary>
    public static int StartOf(int level) => Step / 2 * level * (level - 1);

    public static int At(int experience) => (int)((1 + Math.Sqrt(1 + 8.0 * Math.Max(0, experience) / Step)) / 2);
}
