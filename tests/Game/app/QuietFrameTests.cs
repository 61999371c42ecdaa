using SkiaSharp;
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Game.App;

/// <summary>A frame with no input, stepped and drawn, makes (almost) no garbage, so the collector never interrupts play.</summary>
public sealed class QuietFrameTests
{
    // What the benchmark allows a quiet frame, on average.
    private const long Allowed = 1024;

    private static long BytesPerFrame(Driver game)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Driver.ShotWidth, Driver.ShotHeight))!;
        float ppu = (float)Driver.ShotWidth / World.Width;
        // The screen's openings end first; then the first frames fill the caches: pictures, text and shaders.
        game.Wait(3);
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            game.World.Draw(surface.Canvas, ppu);
        }
        const int frames = 60;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++)
        {
            game.Step();
            game.World.Draw(surface.Canvas, ppu);
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    [Fact]
    public void The_title_and_a_level_at_rest_make_no_garbage_worth_collecting()
    {
        using var game = new Driver(new DriverSetup { Content = Checkout.Content });
        game.WaitUntil(() => Probe.Settled(game.World) && game.World.Find<Loading>() is { Ready: true }, () => "the title");
        Assert.InRange(BytesPerFrame(game), 0, Allowed);

        using (game.World.Enter())
            Controller.Ins.loadGameScene(1, 1);
        game.Step();
        game.Scene(Scenes.Game);
        game.Idle();
        Assert.InRange(BytesPerFrame(game), 0, Allowed);
    }
}
