using System.Globalization;
using Raylib_cs;

// Usage: DoorGuard.BareWindow [FRAMES]
// Opens a window like the game's (same size and flags), draws FRAMES frames of text in Raylib's built-in font and exits.
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(1280, 720, "bare");
var font = Raylib.GetFontDefault();
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTextEx(font, "DoorGuard", new System.Numerics.Vector2(100, 100), 48, 0, Color.White);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
