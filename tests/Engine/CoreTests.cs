/*
 * Tests the core of the engine on a bare Stage: node lifetimes, timing, scenes, animation and
 * layout first, then drawing. Time moves only through Advance, and Play repeats it in steps of
 * 0.02 s. Drawing tests mostly render the same thing in two ways and bound the largest difference
 * between bytes, or count how often a painter is called. The lists seen and failures collect what
 * happened, in order, and are new for each test, as xUnit builds a new instance each time.
 */
using System.Numerics;
using SkiaSharp;
using VelvetAce.Engine;
using VelvetAce.Engine.Animation;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Timing;

namespace VelvetAce.Tests.Engine;

public sealed class CoreTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> seen = [];
    readonly List<string> failures = [];

    public CoreTests() => stage.Log.Written += entry => failures.Add(entry.Text);

    Node Scene => stage.Scenes.Root;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_node_is_created_at_its_first_activation_and_steps_only_while_shown()
    {
        using var entered = stage.Enter();
        var parent = Scene.Add(new Node().Hidden());
        var probe = parent.Add(new Probe(seen));
        // The probe is active but its parent is hidden, so not even its creation may happen yet.
        stage.Advance(0.02f);
        Assert.Empty(seen);

        parent.Active = true;
        // 0.04 s makes two fixed steps but one frame. Start comes once, ahead of both.
        stage.Advance(0.04f);
        parent.Active = false;
        stage.Advance(0.02f);
        parent.Active = true;
        // Destroyed before the next Advance, the probe gets disable and destroy but no further
        // step, and showing it again has brought neither a second create nor a second start.
        probe.Destroy();
        stage.Advance(0.02f);

        Assert.Equal("create enable start fixed fixed frame disable enable disable destroy", string.Join(' ', seen));
    }

    [Fact]
    public void Hiding_ends_routines_but_only_destruction_ends_calls_and_tweens()
    {
        using var entered = stage.Enter();
        var node = Scene.Add(new Node());
        // Nothing advances before the node is hidden, so "begun" is only seen if Run goes to the
        // first wait at once.
        node.Run(Steps());
        node.Every(1, () => seen.Add("tick"));
        node.MoveTo(new(10, 0), 1);
        node.Active = false;
        // Two seconds while hidden give two ticks and let the one-second move reach 10. After
        // Destroy the same time must add nothing.
        Play(2);
        node.Destroy();
        Play(2);

        Assert.Equal(["begun", "released", "tick", "tick"], seen);
        Assert.Equal(10, node.X);

        IEnumerable<Wait> Steps()
        {
            try
            {
                seen.Add("begun");
                yield return Wait.Seconds(0.5f);
                seen.Add("too late");
            }
            finally
            {
                // Disposing an iterator that is paused inside the try runs this block, which is
                // how ending a routine lets it release what it holds.
                seen.Add("released");
            }
        }
    }

    [Fact]
    public void A_failure_is_logged_and_the_rest_of_the_frame_still_runs()
    {
        using var entered = stage.Enter();
        Scene.After(0, () => throw new InvalidOperationException("broken"));
        // Both calls fall due in the same frame, the failing one first, so "next" is only seen if
        // the exception is caught for each call separately.
        Scene.After(0, () => seen.Add("next"));
        Play(1);

        Assert.StartsWith("broken - ", Assert.Single(failures));
        Assert.Equal(["next"], seen);
    }

    [Fact]
    public void Loading_a_scene_ends_the_open_one_and_keeps_persistent_nodes()
    {
        using var entered = stage.Enter();
        stage.Scenes.Register("hall", () => new Node("Hall"));
        stage.Persistent.Add(new Node("Hub"));
        stage.Scenes.Load("hall");
        stage.Advance(0.02f);
        var first = stage.Find("Hall")!;

        // Loading the scene that is already open must build it anew, so the first node is kept to
        // see that it was destroyed.
        stage.Scenes.Load("hall");
        stage.Advance(0.02f);

        Assert.True(first.IsDestroyed);
        // The factory gives the node no size, so the stage's size has to come from the loading.
        Assert.Equal(Stage.Size, stage.Find("Hall")!.Size);
        Assert.NotNull(stage.Find("Hub"));
    }

    [Fact]
    public void An_animator_plays_from_a_time_chains_and_starts_afresh_when_shown_again()
    {
        using var entered = stage.Enter();
        var node = new Node();
        var animator = node.Attach(new Animator { DefaultState = "Idle" });
        // Keys are pairs of time and value. A single key at 0 holds X at -1, a value Slide never
        // gives, so X tells which clip is at work.
        animator["Idle"] = new Clip(1) { Loops = true }.X(node, (0, -1));
        animator["Slide"] = new Clip(1) { Next = "Idle" }
            .X(node, (0, 0), (1, 100, Ease.Linear))
            .AtEnd(() => seen.Add("end"));
        Scene.Add(node);

        animator.Play("Slide", 0.5f);
        // Halfway from 0 to 100. It is read with no Advance in between, so Play itself must apply
        // the pose.
        Assert.Equal(50, node.X);
        // 0.5 + 0.6 passes the clip's end at 1 s, which calls the end action once and moves on to
        // Idle.
        Play(0.6f);
        Assert.Equal(["end"], seen);
        Assert.True(animator.IsPlaying("Idle"));

        node.Active = false;
        animator.Play("Slide");
        node.Active = true;
        // What was asked for while hidden is dropped: being shown again starts the default state
        // and applies its first key.
        Assert.Equal(("Idle", -1f), (animator.State, node.X));
    }

    [Fact]
    public void A_row_shares_out_its_room_and_closes_up_round_a_hidden_child()
    {
        using var entered = stage.Enter();
        Node left = new Node().Sized(100, 20),
            middle = new() { Grow = 1, Stretch = Axes.Y },
            right = new Node().Sized(50, 20);
        Scene.Add(new Row(10) { Padding = 5, Children = [left, middle, right] }.InBox(0, 0, 400, 60));

        // 400 less 10 of padding, 20 of gaps and 150 of fixed children leaves 220. Across, 60 less
        // the padding leaves 50.
        Assert.Equal(new Vector2(220, 50), middle.Size);
        Assert.Equal(Stage.Point(370, 30), right.WorldPosition);

        left.Active = false;
        // Without the left child its 100 units and one gap fall to the middle one: 390 - 10 - 50 =
        // 330, centred at 5 + 165 = 170. No frame is stepped before the reading.
        Assert.Equal((330f, Stage.Point(170, 30)), (middle.Width, middle.WorldPosition));
    }

    [Fact]
    public void A_shape_is_painted_once_for_each_scale_and_a_still_frame_is_not_drawn()
    {
        using var entered = stage.Enter();
        var paintings = 0;
        var shape = Scene.Add(new Shape(PaintRed).InBox(0, 0, 100, 100));
        using var window = new SKBitmap(1280, 1000);
        using var canvas = new SKCanvas(window);

        stage.Render(canvas, 1280, 1000);
        shape.X += 50;
        stage.Render(canvas, 1280, 1000);
        stage.Advance(0.02f);

        // Moving the shape must reuse its picture, and with nothing changed since the last render
        // the stage asks for no new one.
        Assert.Equal((1, false), (paintings, stage.NeedsRedraw));
        // The 16:9 stage fills 720 of the 1000 rows, so 140 rows above it stay black, and row 140
        // is the shape's first. Column 50 is its first after the move.
        Assert.Equal([SKColors.Black, SKColors.Red], [window.GetPixel(50, 139), window.GetPixel(50, 140)]);

        // Twice the scale needs a picture of its own, so the painter runs again.
        using var large = stage.Capture(2560, 1440);
        Assert.Equal(2, paintings);

        void PaintRed(SKCanvas canvas, SKRect box)
        {
            paintings++;
            canvas.Clear(SKColors.Red);
        }
    }

    [Theory]
    [InlineData(30, 1, false, 0xFFFFFFFF)]
    [InlineData(-100, 1.7f, true, 0x80FFC040)]
    [InlineData(0, 1, false, 0xC040FF80)]
    [InlineData(180, 0.5f, true, 0xFFFFFFFF)]
    public void The_quick_way_to_draw_turned_and_tinted_pictures_agrees_with_the_general_one(
        float degrees,
        float scale,
        bool additive,
        uint tint
    )
    {
        using var entered = stage.Enter();
        var style = new BoxStyle(Brush.Diagonal(SKColors.Red, SKColors.Cyan.Faded(0.4f)), 20)
        {
            Shadow = new(SKColors.Gold, 6),
        };
        Scene.Add(new Box(new(SKColors.Indigo)).Stretched());
        // The clipping frame starts outside the stage and has an odd width, so the turned box is
        // cut both by the stage's edge and by the frame.
        var frame = Scene.Add(new Node { ClipsChildren = true }.InBox(-20, -20, 201, 150));
        frame.Add(
            new Box(style)
            {
                Rotation = degrees,
                Scale = scale,
                Additive = additive,
                Greyed = degrees == 0,
                Tint = tint,
            }.Sized(151, 90)
        );

        using var captured = stage.Capture();
        using var quick = SKBitmap.FromImage(captured);
        // A canvas without a surface gives no access to its pixels, so Skia draws all of it.
        using var general = new SKBitmap(quick.Info);
        using var canvas = new SKCanvas(general);
        stage.Render(canvas, general.Width, general.Height);

        // Subtracting bytes gives an int, so a difference cannot wrap round. Five of 255 levels
        // leaves room for rounding in the two ways of blending.
        Assert.InRange(quick.Bytes.Zip(general.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 5);
    }

    [Theory]
    [InlineData(false, -60, -40, 70, 45)]
    [InlineData(true, -60, -40, 70, 45)]
    // Beginning and ending within a pixel.
    [InlineData(false, -60, -40.3f, 70, -33.6f)]
    // Longer than a strip of pixels may be, and reaching far beyond the canvas.
    [InlineData(false, -60, -30_000, 70, 45)]
    [InlineData(true, -60, -3e9f, 70, 45)]
    // Of no width, and ending where the canvas begins.
    [InlineData(true, -60, -40, -60, 45)]
    [InlineData(true, -200, -40, -100 / 1.5f, 45)]
    public void Gradients_worked_out_in_pixels_agree_with_the_general_ones(
        bool round,
        float left,
        float top,
        float right,
        float bottom
    )
    {
        var brush = round
            ? Brush.Radial(0.4f, 0.3f, 0.7f, SKColors.White, SKColors.Orange.Faded(0.5f), SKColors.Navy).At(0, 0.3f, 1)
            : Brush.Vertical(SKColors.Red, SKColors.Cyan.Faded(0.4f), SKColors.Black);
        // Paint maps x to 1.5x + 100 and y to 1.5y + 70, so the first box covers pixels 10 to 205
        // across and 10 to 137.5 down. A right edge of -100 / 1.5 falls exactly on column 0.
        var box = new SKRect(left, top, right, bottom);

        Assert.InRange(Difference(Paint(paint: canvas => brush.ToFill(box, canvas))), 0, 2);

        byte[] Paint(Func<SKCanvas, SKPaint> paint)
        {
            using var surface = SKSurface.Create(new SKImageInfo(240, 160));
            surface.Canvas.Translate(100, 70);
            surface.Canvas.Scale(1.5f);
            // The paint is made after the canvas has been moved and scaled, because ToFill is
            // given the canvas and works in its pixels. Made earlier, it would see another matrix.
            using var fill = paint(surface.Canvas);
            surface.Canvas.DrawRoundRect(box, 12, 12, fill);
            using var image = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(image);
            return bitmap.Bytes;
        }

        // The reference is painted by the same steps with ToPaint, which knows only the box, so
        // the bytes differ only by the gradient.
        int Difference(byte[] laid) => laid.Zip(Paint(paint: _ => brush.ToPaint(box)), (a, b) => Math.Abs(a - b)).Max();
    }

    [Fact]
    public void A_small_picture_stretched_over_a_surface_agrees_with_Skias_own_stretch()
    {
        using var small = SKSurface.Create(new SKImageInfo(40, 24));
        using (var fill = Brush.Diagonal(SKColors.Red, SKColors.Cyan.Faded(0.5f)).ToPaint(SKRect.Create(40, 24)))
            small.Canvas.DrawRect(SKRect.Create(40, 24), fill);
        // As soft as a backdrop: a hard edge, stretched six times, comes out up to seven levels apart.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f))
        using (var dot = new SKPaint { Color = SKColors.White, MaskFilter = blur })
            small.Canvas.DrawCircle(30, 8, 5, dot);
        using var image = small.Snapshot();

        using var quick = SKSurface.Create(new SKImageInfo(240, 150));
        // The result is checked first, since a refusal would leave nothing to compare. The stretch
        // is 6 times across but 6.25 down, so a mix-up of the two scales would show.
        Assert.True(Enlarger.TryFill(quick.Canvas, image));
        using var general = SKSurface.Create(new SKImageInfo(240, 150));
        general.Canvas.DrawImage(image, SKRect.Create(240, 150), new SKSamplingOptions(SKFilterMode.Linear));

        Assert.InRange(Bytes(quick).Zip(Bytes(general), (a, b) => Math.Abs(a - b)).Max(), 0, 4);

        static byte[] Bytes(SKSurface surface)
        {
            using var shot = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(shot);
            return bitmap.Bytes;
        }
    }

    [Theory]
    [InlineData(-100, -60, 300, 200)]
    // Wider than the canvas at its full size, but not while it grows.
    [InlineData(-60, 300, 1400, 100)]
    public void A_node_drawn_as_one_while_it_grows_lies_where_its_parts_would(
        float x,
        float y,
        float width,
        float height
    )
    {
        using var entered = stage.Enter();
        var window = Scene.Add(new Node { Scale = 0.9f, Alpha = 0.99f }.InBox(x, y, width, height));
        var (half, low) = (width / 2, height / 2);
        // The two parts meet only at a corner. As they never overlap, fading each alone or both
        // together gives the same colours, and what is left to differ is where they lie.
        window.Add(new Box(new(SKColors.Red)).InBox(0, 0, half, low));
        window.Add(new Box(new(Brush.Vertical(SKColors.Lime, SKColors.Blue), 10)).InBox(half, low, half, low));

        using var apart = Capture();
        window.DrawnAsOne = true;
        using var together = Capture();

        // Only the edges differ: drawn at full size, each part lies on whole pixels, up to half a pixel from where it
        // lies when drawn apart. A window out of place by three pixels differs in 2,200 bytes.
        Assert.InRange(apart.Bytes.Zip(together.Bytes, (a, b) => Math.Abs(a - b)).Count(step => step > 60), 0, 1200);

        // The caller owns the bitmap and disposes of it.
        SKBitmap Capture()
        {
            var bitmap = new SKBitmap(1920, 1080);
            using var canvas = new SKCanvas(bitmap);
            stage.Render(canvas, 1920, 1080);
            return bitmap;
        }
    }

    [Fact]
    public void A_window_drawn_as_one_that_was_shown_is_painted_again_when_it_comes_back()
    {
        using var entered = stage.Enter();
        var window = Scene.Add(new Node { Alpha = 0.5f, DrawnAsOne = true }.InBox(0, 0, 200, 100));
        var inside = window.Add(new Box(new(SKColors.Red)).InBox(0, 0, 200, 100));
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        stage.Render(canvas, 1280, 720);
        // Red at half strength over black is about 127.
        Assert.True(bitmap.GetPixel(100, 50).Red > 100);

        // Closed for a frame, changed, and opened again as the next frame is drawn.
        window.Alpha = 0;
        stage.Render(canvas, 1280, 720);
        // The change is made while the window is invisible, so a picture kept from before would
        // come back red.
        inside.Style = new(SKColors.Blue);
        window.Alpha = 0.5f;
        stage.Render(canvas, 1280, 720);
        Assert.True(bitmap.GetPixel(100, 50) is { Red: < 20, Blue: > 100 });
    }

    [Fact]
    public void A_hidden_node_is_painted_ahead_a_few_pictures_a_frame_only_while_frames_are_drawn()
    {
        using var entered = stage.Enter();
        var paintings = new List<int>();
        var window = Scene.Add(new Node { Alpha = 0 }.InBox(0, 0, 400, 100));
        for (var i = 0; i < 10; i++)
            window.Add(new Shape(PaintSlowly).InBox(40 * i, 0, 40, 100));
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);

        // Pictured only now and then, as in the tests, nothing waits and nothing is painted ahead.
        stage.Render(canvas, 1280, 720);
        // Moving the window gives the stage something to redraw. Two steps with no render between
        // them stand for a stage that is not being drawn steadily.
        window.Y = 10;
        stage.Advance(0.02f);
        stage.Advance(0.02f);
        Assert.True(stage.IsPaintedAhead(window));
        Assert.Empty(paintings);

        stage.Render(canvas, 1280, 720);
        stage.Advance(0.02f);
        var frames = 0;
        for (; !stage.IsPaintedAhead(window) && frames < 20; frames++)
        {
            // The painter counts into the last entry, so one must be added before each frame is
            // drawn, or it would have nothing to count into.
            paintings.Add(0);
            stage.Render(canvas, 1280, 720);
            stage.Advance(0.02f);
        }
        // Ten shapes at no more than four a frame need at least three frames, and at no fewer than
        // one a frame at most ten. The loop's limit of 20 makes a stage that never finishes fail
        // here instead of hanging.
        Assert.InRange(frames, 3, 10);
        Assert.All(paintings, count => Assert.InRange(count, 1, 4));
        Assert.Equal(10, paintings.Sum());

        // Shown, it is only copied.
        window.Alpha = 1;
        stage.Render(canvas, 1280, 720);
        // The total must stay at ten: showing the window may not call a painter again.
        Assert.Equal(10, paintings.Sum());
        Assert.Equal(SKColors.Red, bitmap.GetPixel(20, 50));

        void PaintSlowly(SKCanvas canvas, SKRect box)
        {
            paintings[^1]++;
            Thread.Sleep(3);
            canvas.Clear(SKColors.Red);
        }
    }

    [Fact]
    public void A_large_picture_painted_ahead_waits_for_a_frame_with_room_for_it()
    {
        using var entered = stage.Enter();
        var painted = new List<(string Name, int Frame)>();
        var frame = 0;
        var window = Scene.Add(new Node { Alpha = 0 }.InBox(0, 0, 1200, 700));
        window.Add(new Shape((canvas, box) => Paint("small")).InBox(0, 0, 40, 40));
        window.Add(new Shape((canvas, box) => Paint("large")).InBox(0, 0, 1200, 700));
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        stage.Render(canvas, 1280, 720);
        stage.Advance(0.02f);

        // Paint reads frame as it runs, and the number goes up only after both calls, so a picture
        // made in either of them is recorded under the same round.
        for (; !stage.IsPaintedAhead(window) && frame < 10; frame++)
        {
            stage.Render(canvas, 1280, 720);
            stage.Advance(0.02f);
        }
        // The small one took 3 ms of the frame's 8, too little for the large one's 840,000 pixels.
        Assert.Equal([("small", 0), ("large", 1)], painted);

        void Paint(string name)
        {
            painted.Add((name, frame));
            Thread.Sleep(3);
        }
    }

    void Play(float seconds)
    {
        // 50 steps make a second, so 0.6 s is 30 steps. Rounding keeps a float product just above
        // a whole number from adding one more.
        for (var frame = 0; frame < MathF.Round(seconds * 50); frame++)
            stage.Advance(0.02f);
    }

    /// <summary>
    /// Writes one word for each callback into the test's own list, so the whole life of a node can
    /// be compared as one line.
    /// </summary>
    sealed class Probe(List<string> seen) : Node
    {
        protected override void OnCreate() => seen.Add("create");

        protected override void OnEnable() => seen.Add("enable");

        protected override void OnStart() => seen.Add("start");

        protected override void OnFixedStep() => seen.Add("fixed");

        protected override void OnFrame() => seen.Add("frame");

        protected override void OnDisable() => seen.Add("disable");

        protected override void OnDestroy() => seen.Add("destroy");
    }
}
