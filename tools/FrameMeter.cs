using System.Diagnostics;

namespace VelvetAce.Tools;

/// <summary>Times whole frames, the game's steps and the drawing, against the cheapest full-window frame there is.</summary>
sealed class FrameMeter : IDisposable
{
    const int Width = 1920;
    const int Height = 1080;
    const int FloorSamples = 100;

    readonly SKSurface window = NewSurface();
    readonly List<double> milliseconds = [];
    readonly List<double> allocations = [];
    readonly List<double> floors = [];

    public int Frames => milliseconds.Count;

    public string Summary
    {
        get
        {
            var median = Percentile(milliseconds, 50);
            return FormattableString.Invariant(
                $"median_ms={median:0.00} p99_ms={Percentile(milliseconds, 99):0.00} floor_ratio={median / Percentile(floors, 50):0.0} alloc_bytes={Percentile(allocations, 50):0}"
            );
        }
    }

    public void Measure(TestStage stage, Action script)
    {
        MeasureFloor();
        // What is on screen already has been drawn before, in a real window.
        for (var frame = 0; frame < 3; frame++)
            stage.Stage.Render(window.Canvas, Width, Height);
        stage.Clock.FrameSeconds = 1 / 60f;
        stage.FramePlayer = seconds => PlayFrame(stage.Stage, seconds);
        script();
        stage.FramePlayer = null;
        MeasureFloor();
    }

    public void Dispose() => window.Dispose();

    void PlayFrame(Stage stage, float seconds)
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        stage.Advance(seconds);
        // A frame that a window would skip would only flatter the median.
        if (!stage.NeedsRedraw)
            return;
        stage.Render(window.Canvas, Width, Height);
        allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    void MeasureFloor()
    {
        using var source = NewSurface();
        source.Canvas.Clear(SKColors.Purple);
        using var picture = source.Snapshot();
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        for (var sample = 0; sample < FloorSamples; sample++)
        {
            var start = Stopwatch.GetTimestamp();
            window.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, copy);
            floors.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    static SKSurface NewSurface() => SKSurface.Create(new SKImageInfo(Width, Height));

    static double Percentile(List<double> values, int percent) =>
        values.Order().ElementAt((values.Count - 1) * percent / 100);
}
