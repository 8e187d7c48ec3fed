/*
 * Exercises the tween helpers on a bare stage, without drawing anything. Play starts each scenario
 * on a fresh node and then advances the stage in quarter-second frames, while See writes every
 * value, callback mark and log entry into one shared list. A test passes only if that list matches
 * exactly, so order, missing calls and extra calls all count. The curve test stands apart: it
 * needs no stage and compares each easing function with a formula worked out here.
 */
using VelvetAce.Client.Slots.Kit.Tweens;
using VelvetAce.Engine;
using VelvetAce.Engine.Animation;

namespace VelvetAce.Tests.Client.Slots.Kit;

public sealed class TweenTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> seen = [];

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The frame of 0.25 s outlasts the delay of 0.1 s, but the 0.15 s left over is dropped,
    /// otherwise the first value would be 3. The next two frames give 5 and 10, and the completions
    /// follow in the order they were added.
    /// </summary>
    [Fact]
    public void A_delay_uses_up_its_frame_and_the_end_value_comes_before_the_completions()
    {
        Play(4, owner =>
            SimpleTween
                .Value(owner, 0, 10, 0.5f)
                .SetDelay(0.1f)
                .SetOnUpdate(See)
                .AddCompleteCallBack(() => See("a"))
                .AddCompleteCallBack(() => See("b"))
        );

        Assert.Equal(["5", "10", "a", "b"], seen);
    }

    [Fact]
    public void A_tween_started_by_a_completion_that_cancels_its_owner_still_runs()
    {
        Play(4, owner => TweenExt.DelayAction(owner, 0, () =>
            {
                // This cancels the owner's tweens from inside a completion of one of them, so the
                // tween started on the next line must not be swept away with them.
                SimpleTween.Cancel(owner, false);
                TweenExt.DelayAction(owner, 0.25f, () => See("second"));
            }));

        Assert.Equal(["second"], seen);
    }

    [Fact]
    public void An_old_id_does_not_cancel_the_tween_that_reuses_its_object()
    {
        Play(1, owner =>
        {
            var id = SimpleTween.Value(owner, 0, 7, 9).SetOnUpdate(See).AddCompleteCallBack(() => See("no")).ID;
            // SetEndValue still reports the final 7, while the completion stays silent, which is
            // why "no" is missing from the list.
            SimpleTween.Cancel(id, false, CancelCondition.SetEndValue);
            TweenExt.DelayAction(owner, 0, () => See("new"));
            // By now the id is stale: the tween behind "new" has taken over the object, so
            // cancelling by the old id must leave it running.
            SimpleTween.Cancel(id, false);
        });

        Assert.Equal(["7", "new"], seen);
    }

    /// <summary>
    /// Frames one and two finish the first pass with 1 and 2, and the third is halfway through the
    /// second pass. The owner goes at 0.75 s, and the six frames after that must add nothing.
    /// </summary>
    [Fact]
    public void A_cycled_tween_ends_with_its_owner()
    {
        Play(9, owner =>
        {
            SimpleTween.Value(owner, 0, 2, 0.5f).SetCycled().SetOnUpdate(See);
            owner.DestroyAfter(0.75f);
        });

        Assert.Equal(["1", "2", "1"], seen);
    }

    [Fact]
    public void A_cycle_waits_for_each_step_and_a_break_silences_the_rest()
    {
        var sequence = new TweenSeq();
        Play(20, owner =>
        {
            var both = new ParallelTween();
            both.Add(next => TweenExt.DelayAction(owner, 0.25f, next));
            // The delegates run left to right, so "slow" is noted before next reports this branch
            // as done. If the sequence moved on after the quicker branch, "step" would come first.
            both.Add(next => TweenExt.DelayAction(owner, 0.5f, (() => See("slow")) + next));
            sequence.Add(both.Start);
            // On the first pass the list holds one entry, so "step" is written. On the second it
            // holds four, so the sequence breaks, and neither "pass" nor a third cycle follows.
            sequence.AddCall(() => (seen.Count > 2 ? sequence.Break : (Action)(() => See("step")))());
            sequence.OnComplete(() => See("pass"));
            sequence.StartCycle();
        });

        Assert.Equal(["slow", "step", "pass", "slow"], seen);
    }

    /// <summary>
    /// The climb to 100 lasts 0.5 s, the upper of the two limits, hence 50 and then 100; at 0.25 s
    /// it would show 100 in the first frame. The drop to 3 gives no value in between.
    /// </summary>
    [Fact]
    public void A_counter_takes_its_longest_time_upward_and_jumps_downward()
    {
        Play(4, owner =>
        {
            var counter = new TweenLongValue(owner, 0, 0.25f, 0.5f, true, See);
            counter.Tween(100, 50);
            owner.After(0.75f, () => counter.Tween(3, 50));
        });

        Assert.Equal(["50", "100", "3"], seen);
    }

    // Written out from the curves' own definitions, not through the mirroring that the engine uses.
    [Theory]
    [InlineData(Ease.InSine, 0.3)]
    [InlineData(Ease.OutQuad, 0.3)]
    [InlineData(Ease.InOutQuad, 0.7)]
    [InlineData(Ease.InOutCubic, 0.8)]
    [InlineData(Ease.OutQuart, 0.4)]
    [InlineData(Ease.InOutExpo, 0.5)]
    [InlineData(Ease.InOutExpo, 0.9)]
    [InlineData(Ease.InOutCirc, 0.75)]
    [InlineData(Ease.OutBack, 0.3)]
    [InlineData(Ease.InOutBack, 0.8)]
    [InlineData(Ease.InElastic, 0.1)]
    [InlineData(Ease.InElastic, 0.5)]
    [InlineData(Ease.OutElastic, 0.9)]
    [InlineData(Ease.InOutElastic, 0.3)]
    [InlineData(Ease.InOutElastic, 0.7)]
    [InlineData(Ease.InBounce, 0.2)]
    [InlineData(Ease.OutBounce, 0.6)]
    [InlineData(Ease.InOutBounce, 0.85)]
    public void Each_curve_gives_its_share_of_the_change(Ease ease, double p)
    {
        var q = p - 1;
        // Four parabolas that meet at height 1, with low points of 0, 0.75, 0.9375 and 0.984375.
        // For x = 0.6 the second applies: 7.5625 * 0.0545² + 0.75 = 0.7725.
        double Bounce(double x) =>
            x < 4 / 11.0 ? 7.5625 * x * x
            : x < 8 / 11.0 ? 7.5625 * Math.Pow(x - 6 / 11.0, 2) + 0.75
            : x < 10 / 11.0 ? 7.5625 * Math.Pow(x - 9 / 11.0, 2) + 0.9375
            : 7.5625 * Math.Pow(x - 21 / 22.0, 2) + 0.984375;
        var (r, h) = (2 * p, p - 0.5);
        // Several InOut formulas cover only the second half of the curve, which is where their
        // rows lie. A row with p below 0.5 for InOutQuad, for instance, needs the first half's
        // formula too. A curve without an entry yields NaN and so fails.
        var expected = ease switch
        {
            Ease.InSine => 1 - Math.Cos(p * Math.PI / 2),
            Ease.OutQuad => p * (2 - p),
            Ease.InOutQuad => -2 * p * p + 4 * p - 1,
            Ease.InOutCubic => 4 * q * q * q + 1,
            Ease.OutQuart => 1 - Math.Pow(q, 4),
            Ease.InOutExpo => p < 0.5 ? Math.Pow(2, 10 * (r - 1)) / 2 : (2 - Math.Pow(2, -10 * (r - 1))) / 2,
            Ease.InOutCirc => (Math.Sqrt(1 - Math.Pow(r - 2, 2)) + 1) / 2,
            Ease.OutBack => q * q * (2.70158 * q + 1.70158) + 1,
            Ease.InOutBack => (Math.Pow(r - 2, 2) * (3.5949094 * (r - 2) + 2.5949094) + 2) / 2,
            Ease.InElastic => (0.04 - 0.04 / p) * Math.Sin(25 * p) + 1,
            Ease.OutElastic => 0.04 * p / q * Math.Sin(25 * q),
            Ease.InOutElastic => h < 0
                ? (0.02 + 0.01 / h) * Math.Sin(50 * h)
                : (0.02 - 0.01 / h) * Math.Sin(50 * h) + 1,
            Ease.InBounce => 1 - Bounce(1 - p),
            Ease.OutBounce => Bounce(p),
            Ease.InOutBounce => Bounce(r - 1) / 2 + 0.5,
            _ => double.NaN,
        };

        Assert.Equal(expected, ease.At((float)p), 4);
    }

    void See<T>(T value) => seen.Add($"{value}");

    void Play(int quarterSeconds, Action<Node> start)
    {
        // Whatever the stage logs lands among the expected entries, so an unexpected message fails
        // the test.
        stage.Log.Written += entry => See(entry.Text);
        stage.Guard(() => start(stage.Root.Add(new Node())));
        // A quarter is exact in binary, so times such as 0.5 and 0.75 fall precisely on a frame.
        for (var frame = 0; frame < quarterSeconds; frame++)
            stage.Advance(0.25f);
    }
}
