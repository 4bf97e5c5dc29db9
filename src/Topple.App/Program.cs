namespace Topple.App;

public static class Program
{
    public static int Main(string[] args) => GameRoot.Run(args, Console.Out, Console.Error);
}
