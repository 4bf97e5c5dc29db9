using Topple.App.Sound;

namespace Topple.App;

public static class Program
{
    public static int Main(string[] args) => args is ["--export-sounds", ..]
        ? SoundExporter.Run(args.Length > 1 ? args[1] : null, Console.Out, Console.Error)
        : GameRoot.Run(args, Console.Out, Console.Error);
}
