using Raylib_cs;

namespace Topple.BaselineField;

/// <summary>How a baseline's run ends: the last frame saved when asked for with --screenshot FILE.png, the window closed, the figures printed.</summary>
public static class RunEnd
{
    public static int Finish(string[] args, FrameTimes times)
    {
        var at = Array.IndexOf(args, "--screenshot");
        if (at >= 0 && at + 1 < args.Length)
        {
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, args[at + 1]);
            Raylib.UnloadImage(image);
        }

        Raylib.CloseWindow();
#pragma warning disable RS0030 // A measuring tool: it prints its figures for the scripts that read them
        Console.WriteLine(times.Report());
#pragma warning restore RS0030
        return 0;
    }
}
