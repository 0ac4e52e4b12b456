using System.Numerics;
using Raylib_cs;

namespace BareWindow;

/// <summary>
/// The yardstick for the game's window figures: a bare window of the game's size that draws a cube and a line of
/// text each frame and closes after the frames asked for (default 2). It prints the same first-frame and exit
/// lines as the game, so the benchmark reads both programs alike.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = args.Length >= 2 && args[0] == "--frames" ? int.Parse(args[1]) : 2;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare window");
        Raylib.SetTargetFPS(60);
        var camera = new Camera3D(new Vector3(4, 4, 4), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
        var times = new List<double>();
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.BeginMode3D(camera);
            Raylib.DrawCube(Vector3.Zero, 2, 2, 2, Color.Red);
            Raylib.DrawCubeWires(Vector3.Zero, 2, 2, 2, Color.Maroon);
            Raylib.EndMode3D();
            Raylib.DrawText("A bare window", 20, 20, 40, Color.DarkGray);
            Raylib.EndDrawing();
            if (frame == 0) Console.WriteLine(Figures.FirstFrameLine());
            else if (frame > 10) times.Add(Raylib.GetFrameTime());
        }
        Raylib.CloseWindow();
        Console.WriteLine(Figures.ExitLine(times));
        return 0;
    }
}
