namespace VelvetAce.Tools.Soak;

/// <summary>The last things that were done, for the report of a failure.</summary>
sealed class Diary(TimeProvider clock)
{
    const int Kept = 60;

    readonly Queue<string> lines = [];

    public IEnumerable<string> Lines => lines;

    public void Note(string what)
    {
        lines.Enqueue($"{clock.GetUtcNow():HH:mm:ss.ff} {what}");
        if (lines.Count > Kept)
            lines.Dequeue();
    }
}
