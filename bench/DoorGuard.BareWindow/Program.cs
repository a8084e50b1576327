using System.Globalization;
using Raylib_cs;

// Usage: DoorGuard.BareWindow [FRAMES] [FONT-FILE]
// Opens a window like the game's, draws FRAMES frames of text (Raylib's built-in font, or FONT-FILE loaded
// with the game's glyph ranges at the size the game rasterises) and exits.
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
var fontFile = args.Length > 1 ? args[1] : null;

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(1280, 720, "bare");
var font = fontFile is null ? Raylib.GetFontDefault() : BareFont.Load(fontFile);
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTextEx(font, "DoorGuard", new System.Numerics.Vector2(100, 100), 48, 0, Color.White);
    Raylib.EndDrawing();
}
if (fontFile is not null) Raylib.UnloadFont(font);
Raylib.CloseWindow();
