namespace DoorGuard.Engine;

/// <summary>Steps the game without a window: a fixed frame time and scripted input.</summary>
public sealed class HeadlessHost(GameEngine engine, float frameTime = HeadlessHost.DefaultFrameTime)
{
    public const float DefaultFrameTime = 1f / 60f;

    public GameEngine Engine { get; } = engine;

    public void Step() => Engine.Step(frameTime, default);

    public void Step(in InputFrame input) => Engine.Step(frameTime, input);

    public void Step(float deltaTime, in InputFrame input) => Engine.Step(deltaTime, input);

    /// <summary>Steps the given number of frames, or fewer once the game asks to quit.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames && !Engine.Services.Application.QuitRequested; i++) Step();
    }

    /// <summary>Steps until the condition holds; false when it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }
}
