/*
 * Runs the bot survey when its flag comes first, otherwise BenchmarkDotNet.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using Topple.Bench;

if (args.Length > 0 && args[0] == BotChoiceSurvey.Flag)
{
    // By default 21 choices, so the median is the sorted times[10].
    BotChoiceSurvey.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 21);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(FrameLoopBenchmark).Assembly).Run(args);
