/*
 * Checks that the glow behind the play button pulses in size and opacity, by loading the menu
 * scene in a TestRun and sampling the glow after each step.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Menu;

public sealed class MenuEffectsTests
{
    [Fact]
    public void The_glow_behind_play_breathes_from_the_menus_start()
    {
        var run = new TestRun();
        GameScenes.Register(run.Engine.Scenes);
        run.Engine.Scenes.LoadScene(SceneIndex.MainMenu);
        // The main screen comes up behind the menu's first blur.
        Assert.True(run.Host.RunUntil(() => GameObject.Find("PlayGlow") is not null, 120));
        var glow = GameObject.Find("PlayGlow")!;
        var image = glow.GetComponent<Image>()!;
        var sizes = new List<float>();
        var alphas = new List<float>();
        // The 150 samples must contain both ends of the pulse, in scale and in alpha. A glow that
        // stands still fails, whatever its size, since one value cannot be above 1.2 and below
        // 1.02.
        for (var i = 0; i < 150; i++)
        {
            run.Host.Step();
            sizes.Add(glow.Transform.LocalScale.Y);
            alphas.Add(image.Color.A);
        }
        Assert.True(sizes.Max() > 1.2f && sizes.Min() < 1.02f, $"scale {sizes.Min()}..{sizes.Max()}");
        Assert.True(alphas.Max() > 0.5f && alphas.Min() < 0.05f, $"alpha {alphas.Min()}..{alphas.Max()}");
    }
}
