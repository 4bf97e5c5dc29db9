using Raylib_cs;

namespace Topple.BaselineField;

/// <summary>Saves the window's last frame when the command line asks for it with --screenshot FILE.png.</summary>
public static class WindowShot
{
    public static void SaveIfAsked(string[] args)
    {
        var at = Array.IndexOf(args, "--screenshot");
        if (at < 0 || at + 1 >= args.Length)
        {
            return;
        }

        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, args[at + 1]);
        Raylib.UnloadImage(image);
    }
}
