using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.Platform.Tests.Storage;

internal static class Stores
{
    /// <summary>Closes the store as the game does on exit, letting go of its data folder.</summary>
    public static void Close(this IPreferences? preferences) => (preferences as IDisposable)?.Dispose();

    /// <summary>Opens the store; opening must never wait on what it finds, so a hang fails the test instead of
    /// stalling the run.</summary>
    public static IPreferences OpenWithoutWaiting(string folder, ILog log)
    {
        var opening = Task.Run(() => FilePreferences.Open(folder, log));
        Assert.True(opening.Wait(TimeSpan.FromSeconds(10)), $"opening {folder} waited on something it found");
        return opening.Result;
    }
}
