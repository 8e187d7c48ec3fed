using VelvetAce.Client.Slots.Kit.Tweens;
using VelvetAce.Engine;

namespace VelvetAce.Tests.Client.Slots.Kit;

public sealed class TweenTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> seen = [];

    public void Dispose() => stage.Dispose();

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
            SimpleTween.Cancel(id, false, CancelCondition.SetEndValue);
            TweenExt.DelayAction(owner, 0, () => See("new"));
            SimpleTween.Cancel(id, false);
        });

        Assert.Equal(["7", "new"], seen);
    }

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
            both.Add(next => TweenExt.DelayAction(owner, 0.5f, (() => See("slow")) + next));
            sequence.Add(both.Start);
            sequence.AddCall(() => (seen.Count > 2 ? sequence.Break : (Action)(() => See("step")))());
            sequence.OnComplete(() => See("pass"));
            sequence.StartCycle();
        });

        Assert.Equal(["slow", "step", "pass", "slow"], seen);
    }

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

    void See<T>(T value) => seen.Add($"{value}");

    void Play(int quarterSeconds, Action<Node> start)
    {
        stage.Log.Written += entry => See(entry.Text);
        stage.Guard(() => start(stage.Root.Add(new Node())));
        for (var frame = 0; frame < quarterSeconds; frame++)
            stage.Advance(0.25f);
    }
}
