namespace VelvetAce.Tools.Soak;

/// <summary>What has been done since the last check that passed, for the report of a failure.</summary>
sealed class Diary(TimeProvider clock)
{
    // A spell and the way home take a few thousand lines; this bound only guards against a way home that never ends.
    const int Kept = 20_000;

    readonly Queue<string> lines = [];
    int forgotten;

    public IEnumerable<string> Lines =>
        forgotten == 0 ? lines : [$"({forgotten} earlier lines are left out)", .. lines];

    public void Note(string what)
    {
        lines.Enqueue($"{clock.GetUtcNow():HH:mm:ss.ff} {what}");
        if (lines.Count > Kept)
        {
            lines.Dequeue();
            forgotten++;
        }
    }

    /// <summary>Starts anew once all was found in order.</summary>
    public void Checked()
    {
        forgotten = 0;
        lines.Clear();
        Note("All was in order");
    }
}
