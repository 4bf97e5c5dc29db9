using Topple.App.Sound;

if (args is ["--export-sounds", ..])
{
    return SoundExporter.Run(args.Length > 1 ? args[1] : null, Console.Out, Console.Error);
}

return 0;
