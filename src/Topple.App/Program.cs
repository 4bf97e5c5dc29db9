using Topple.App.Sound.Catalogue;

namespace Topple.App;

#pragma warning disable RS0030 // The entry point hands the console to the game log and to --help

public static class Program
{
    public static int Main(string[] args) => args is ["--export-sounds", ..]
        ? SoundExporter.Run(args.Length > 1 ? args[1] : null, Console.Out, Console.Error)
        : GameRoot.Run(args, Console.Out, Console.Error);
}
