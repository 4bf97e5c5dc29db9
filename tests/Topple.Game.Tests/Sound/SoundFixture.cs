/*
 * Loads a headless game with one SoundManager whose tables the sound tests rely on by key, clip
 * name and length. The manager is created inside the load callback, and its tables are filled
 * there before a test plays anything.
 */
using Topple.Game.Sound;
using Topple.Platform.Storage;

namespace Topple.Game.Tests.Sound;

/// <summary>A game scene holding a sound manager with a small authored table of silent clips of known lengths.</summary>
internal sealed class SoundFixture : IDisposable
{
    public const float TapSeconds = 0.2f;

    /// <summary>
    /// Passing the same preferences to two fixtures imitates two sessions of one player.
    /// </summary>
    public SoundFixture(IPreferences? preferences = null)
    {
        Host = new HeadlessHost(preferences: preferences);
        Host.Load(scene =>
        {
            Manager = scene.CreateObject("Sound").AddComponent<SoundManager>();
            // The clip under "clack1" is named differently from the second clip of the "clack"
            // group, so a test can tell from the name which table answered.
            Manager.sounds =
            [
                new Atributes { key = "Tap", clip = StandInAssets.Silence("Tap", TapSeconds) },
                new Atributes { key = "Fon", clip = StandInAssets.Silence("Fon", 2f) },
                new Atributes { key = "clack1", clip = StandInAssets.Silence("single clack", 0.1f) },
            ];
            Manager.groups =
            [
                new SoundsGroup { key = "musicGame", clips = [StandInAssets.Silence("musicGame0", 3f), StandInAssets.Silence("musicGame1", 3f), StandInAssets.Silence("musicGame2", 3f)] },
                new SoundsGroup { key = "clack", clips = [StandInAssets.Silence("clack0", 0.1f), StandInAssets.Silence("group clack", 0.1f), StandInAssets.Silence("clack2", 0.1f)] },
                new SoundsGroup { key = "solo", clips = [StandInAssets.Silence("solo0", 0.1f)] },
            ];
        });
    }

    public HeadlessHost Host { get; }

    public SoundManager Manager { get; private set; } = null!;

    public IEnumerable<string> PlayingEffects => Manager.soundEffects.Select(s => s.Clip!.Name);

    public void Dispose() => Host.Dispose();
}
