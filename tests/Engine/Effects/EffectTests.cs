/*
 * Tests particles, frame sequences, lines and lightning by stepping time and then reading either
 * their state or the pixels drawn. Show, Wait, Ink and Pixels come from PixelTest. Points are
 * given from the middle of a 1280 by 720 picture with y upwards, so (x, y) is expected at pixel
 * (640 + x, 360 - y).
 */
using System.Numerics;
using SkiaSharp;
using VelvetAce.Engine.Effects;

namespace VelvetAce.Tests.Engine.Effects;

public class EffectTests : PixelTest
{
    [Fact]
    public void An_effect_is_finished_only_when_its_last_particle_has_gone()
    {
        var style = new ParticleStyle
        {
            Burst = 5,
            Rate = 10,
            Duration = 1,
            Life = 2,
        };
        var effect = Show(new Particles(style) { PlaysOnEnable = false, DestroyWhenFinished = true });
        // An effect that has not been played yet must not count as finished, or it would destroy
        // itself before its start.
        Wait(1);
        Assert.False(effect.IsFinished);

        effect.Play();
        Wait(1.5f);
        // The burst of 5 and one second at 10 a second make about 15, none of them yet 2 s old.
        Assert.InRange(effect.AliveCount, 14, 15);
        Wait(1.3f);
        // At 2.8 s nothing has been sent out for 1.8 s, but the last particles live until about 3
        // s.
        Assert.False(effect.IsFinished);
        Wait(0.3f);
        Assert.True(effect.IsFinished && effect.IsDestroyed);
    }

    [Fact]
    public void Particles_fly_in_their_direction_and_fall()
    {
        Show(
            new Particles(
                new()
                {
                    Burst = 1,
                    Life = 9,
                    Direction = 0,
                    Speed = 200,
                    Gravity = 200,
                    FadeIn = 0,
                }
            )
        );
        Wait(1);
        // After 1 s at 200 a second the particle is at 640 + 200 = 840, and it has fallen half of
        // 200 × 1², to 360 + 100 = 460.
        Assert.InRange(Ink().MidX, 835, 845);
        Assert.InRange(Ink().MidY, 455, 465);
    }

    [Fact]
    public void A_steady_stream_allocates_nothing()
    {
        Show(
            new Particles(
                new()
                {
                    Rate = 200,
                    Colors = [SKColors.Gold, SKColors.White],
                    Spin = (0, 90),
                }
            )
        );
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        long AllocatedBy(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < frames; frame++)
            {
                Stage.Advance(1 / 60f);
                Stage.Render(surface.Canvas, 320, 180);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first 90 frames fill pools and caches and are not counted. The counter covers this
        // thread alone.
        AllocatedBy(90);
        Assert.InRange(AllocatedBy(30), 0, 4096);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 2, 1)]
    public void A_sequence_loops_or_rests_on_its_last_frame(bool loops, int frame, int endings)
    {
        var sequence = Show(
            new FrameSequence([ParticleShapes.Dot, ParticleShapes.Glow, ParticleShapes.Spark], 10) { Loops = loops }
        );
        var ended = 0;
        sequence.Finished += () => ended++;
        // At 10 frames a second, 0.45 s lies in the middle of step 4. Looping over three frames
        // that is frame 1; otherwise the sequence stays on frame 2 and has ended once.
        Wait(0.45f);
        Assert.Equal((sequence.Frames[frame], endings), (sequence.Sprite, ended));

        sequence.Active = false;
        sequence.Active = true;
        Assert.Equal(0, sequence.FrameIndex);
    }

    [Fact]
    public void A_line_is_drawn_where_its_points_are()
    {
        var line = Show(new Polyline([new(100, 100), new(200, 50), new(300, 100)], new LineStyle(SKColors.White, 10)));
        // The ends lie at x 740 and 940, and y runs from 260 to 310. Half the thickness of 10 adds
        // 5 on each side.
        Assert.Equal(new SKRectI(735, 255, 945, 315), Ink());

        line.Points = [];
        Assert.True(Ink().IsEmpty);
    }

    [Fact]
    public void A_bolt_joins_its_ends_and_flickers()
    {
        Show(
            new LightningBolt(SKColors.Blue)
            {
                From = new Vector2(-200, 100),
                To = new Vector2(300, -50),
                Thickness = 4,
            }
        );
        var first = Pixels();
        // The ends are pixels (440, 260) and (940, 410), looked up as row × 1280 + column. The
        // core is white even though the bolt is blue.
        Assert.Equal([SKColors.White, SKColors.White], [first[260 * 1280 + 440], first[410 * 1280 + 940]]);

        Wait(0.1f);
        Assert.False(first.SequenceEqual(Pixels()));
    }
}
