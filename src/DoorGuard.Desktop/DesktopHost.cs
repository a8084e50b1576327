using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Sound;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>Runs the game in a window: frame time from the clock, input from keyboard, mouse and pad, the scene drawn after each step.</summary>
public sealed class DesktopHost(GameEngine engine, WindowRun run)
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "DoorGuard";

    /// <summary>Steps and draws until the window closes or the frame budget is spent; returns the exit code.</summary>
    public int Run()
    {
        if (!Window.Open(StartWidth, StartHeight, Title)) return 1;
        try
        {
            return Loop();
        }
        finally
        {
            // After the loop has freed its fonts, textures and sounds, which need the window's context.
            Raylib.CloseWindow();
        }
    }

    private int Loop()
    {
        using var font = GameFont.Load(run.FontCacheFolder);
        using var sink = new RaylibSink(font);
        var renderer = new Renderer(sink);
        using var guest = run.Guest;
        using var audio = DesktopAudio.Open();
        if (audio.Ready)
        {
            AudioSystem.Current.Mixdown.AddSink(audio);
            // Made ahead only where a device plays them; a recording makes each as it starts.
            SoundBank.PrepareInBackground();
        }
        var pacer = new FramePacer();
        var stats = new FrameStats();
        var reader = new InputReader(new RaylibDevices());
        var readiness = run.MenuInteractive is null ? null : new MenuReadiness();
        var sceneStarted = false;
        void OnSceneChanged(SceneInfo previous, SceneInfo next) => sceneStarted = true;
        engine.Scenes.ActiveSceneChanged += OnSceneChanged;
        var saved = true;
        for (var frame = 1; !Raylib.WindowShouldClose() && !engine.Services.Application.QuitRequested; frame++)
        {
            var deltaTime = pacer.BeginFrame();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var input = reader.Read(box, out var fullScreen);
            if (fullScreen) Raylib.ToggleBorderlessWindowed();
            if (run.Autoplay is { } bot)
            {
                var pressed = bot.Next();
                input.ActionsDown |= pressed.ActionsDown;
                input.ActionsHeld |= pressed.ActionsHeld;
                // The bot presses menu buttons with the pointer; its press takes the pointer for that frame.
                if (pressed.PointerPressed || pressed.PointerReleased)
                {
                    input.PointerPosition = pressed.PointerPosition;
                    input.PointerPressed |= pressed.PointerPressed;
                    input.PointerReleased |= pressed.PointerReleased;
                }
            }
            // The state the last step left is what this frame's press meets.
            if (readiness?.Check(engine) == true) run.MenuInteractive!(readiness.Milliseconds!.Value);
            sceneStarted = false;
            engine.Step(deltaTime, input);
            run.Cues?.AfterStep();
            var last = frame == run.Frames || run.Autoplay?.AfterStep() == false;
            renderer.DrawOffScreen(engine, frame);
            Raylib.BeginDrawing();
            renderer.DrawScreen(engine, box);
            if (last && run.Screenshot is not null) saved = Window.SavePicture(run.Screenshot);
            Raylib.EndDrawing();
            var work = pacer.WorkMilliseconds;
            stats.Add(work);
            guest?.AfterFrame(new GameFrame(frame, work, sceneStarted, renderer.Blurred));
            // The menu's first switch comes a frame after it starts; what its blur needs is made in the time this frame left.
            if (frame == 1 || sceneStarted) sink.PrepareBlur();
            // A frame later, when the first frame's own first-time costs are past.
            if (frame == 2) sink.WarmBlur();
            if (last) break;
            pacer.Wait(engine.Clock.TargetFrameRate);
        }
        engine.Scenes.ActiveSceneChanged -= OnSceneChanged;
        AudioSystem.Current.Mixdown.RemoveSink(audio);
        run.Stats = stats;
        return saved ? 0 : 1;
    }
}
