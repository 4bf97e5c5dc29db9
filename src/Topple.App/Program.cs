/*
 * Hands the arguments and both console writers to `GameRoot.Run`, whose result becomes the process
 * exit code.
 */
namespace Topple.App;

public static class Program
{
#pragma warning disable RS0030 // The entry point hands the console to the game log and to --help
    public static int Main(string[] args) => GameRoot.Run(args, Console.Out, Console.Error);
#pragma warning restore RS0030
}
