using System.Globalization;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

// For testers and scripted demonstrations: adds a whole number to one saved integer of a game's data folder (for
// example coins, so a run can show what a player buys much later), through the game's own save code, while no game
// runs on that folder. Prints nothing; the exit code says whether it worked.
//
//   dotnet run --project tools/Topple.SaveSeed -- DATA_DIR SAVED_KEY AMOUNT      e.g. ... /tmp/run ToppleMoney 2000
if (args.Length != 3 || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
{
    return 2;
}

var log = new MemoryLog();
var preferences = FilePreferences.Open(args[0], log);
preferences.SetInt(args[1], preferences.GetInt(args[1], 0) + amount);
preferences.Flush();
var saved = !preferences.IsDirty && !log.Errors.Any();
(preferences as IDisposable)?.Dispose();
return saved ? 0 : 1;
