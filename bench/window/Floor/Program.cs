using Raylib_cs;

// A blank window of the given size (default 540x960) clearing to green at 60 frames a second, until closed or killed.
int width = 540, height = 960;
if (args.Length == 2 && args[0] == "--window")
{
    var parts = args[1].Split('x');
    width = int.Parse(parts[0]);
    height = int.Parse(parts[1]);
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Floor");
Raylib.SetTargetFPS(60);
bool stop = false;
using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; stop = true; });
while (!stop && !Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(17, 69, 38, 255));
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
