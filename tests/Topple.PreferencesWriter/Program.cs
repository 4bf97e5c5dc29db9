using Topple.Platform.Storage;

// Saves preferences as a game does, one flush per frame, forever, until the test kills it. Each frame adds keys
// of all three types and overwrites a few strings; after a flush has returned, the frame number goes to standard
// output, so the test knows which frames must survive the kill. Log lines go to standard error. With --once it
// saves one key at once, as a game closing does, writes the store's save status and exits.
if (args is not [_] and not [_, "--once"])
{
#pragma warning disable RS0030 // A test child process: the console is how it reports to the test
    Console.Error.WriteLine("error: usage: Topple.PreferencesWriter <data folder> [--once]");
#pragma warning restore RS0030
    return 2;
}

var preferences = FilePreferences.Open(args[0], new StandardErrorLog());
if (args is [_, "--once"])
{
    preferences.SetInt("once", 1);
    preferences.FlushNow();
#pragma warning disable RS0030 // A test child process: the console is how it reports to the test
    Console.Out.WriteLine(preferences.Status);
#pragma warning restore RS0030
    return 0;
}

for (var frame = preferences.GetInt("frame", -1) + 1; ; frame++)
{
    preferences.SetInt("frame", frame);
    preferences.SetInt($"int{frame}", frame);
    preferences.SetFloat($"float{frame}", frame / 7f);
    preferences.SetString($"string{frame % 100}", $"frame {frame}");
    preferences.Flush();
    if (preferences.IsDirty)
    {
#pragma warning disable RS0030 // A test child process: the console is how it reports to the test
        Console.Error.WriteLine($"error: frame {frame} was not saved");
#pragma warning restore RS0030
        return 1;
    }

#pragma warning disable RS0030 // A test child process: the console is how it reports to the test
    Console.Out.WriteLine(frame);
    Console.Out.Flush();
#pragma warning restore RS0030
}
