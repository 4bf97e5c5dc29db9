/*
 * Hands the console to GameRoot.Run and returns its exit code.
 */
namespace Topple.App;

#pragma warning disable RS0030 // The entry point hands the console to the game log and to --help

public static class Program
{
    public static int Main(string[] args) => GameRoot.Run(args, Console.Out, Console.Error);
}
