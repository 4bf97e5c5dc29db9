using Topple.Game.Sound;
using Topple.Platform.Audio;
using Topple.Platform.Storage;

namespace Topple.Game.Tests.Sound;

/// <summary>A game scene holding a sound manager with a small authored table of silent clips of known lengths.</summary>
internal sealed class SoundFixture : IDisposable
{
    public const float TapSeconds = 0.2f;

    public SoundFixture(IPreferences? preferences = null)
    {
        Host = new HeadlessHost(preferences: preferences);
        Host.Load(scene =>
        {
            Manager = scene.CreateObject("Sound").AddComponent<SoundManager>();
            Manager.sounds =
            [
                new Atributes { key = "Tap", clip = Clip("Tap", TapSeconds) },
                new Atributes { key = "Fon", clip = Clip("Fon", 2f) },
                new Atributes { key = "clack1", clip = Clip("single clack", 0.1f) },
            ];
            Manager.groups =
            [
                new SoundsGroup { key = "musicGame", clips = [Clip("musicGame0", 3f), Clip("musicGame1", 3f), Clip("musicGame2", 3f)] },
                new SoundsGroup { key = "clack", clips = [Clip("clack0", 0.1f), Clip("group clack", 0.1f), Clip("clack2", 0.1f)] },
                new SoundsGroup { key = "solo", clips = [Clip("solo0", 0.1f)] },
            ];
        });
    }

    public HeadlessHost Host { get; }

    public SoundManager Manager { get; private set; } = null!;

    public IEnumerable<string> PlayingEffects => Manager.soundEffects.Select(s => s.Clip!.Name);

    public static AudioClip Clip(string name, float seconds) => new(name, 8000, 1, new float[(int)(8000 * seconds)]);

    public void Dispose() => Host.Dispose();
}
