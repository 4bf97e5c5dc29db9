using Topple.Game.Foundation;
using Topple.Platform.Scenes;

namespace Topple.Game.Sound;

/// <summary>The domino clack: the field plays it through <see cref="Instance"/> each time a struck domino takes a colour.</summary>
public sealed class SoundFall : PlaySoundGroup
{
    /// <summary>The most recently created fall sound of the running game, or null when there is none alive.</summary>
    public static SoundFall? Instance
    {
        get
        {
            var instance = Engine.Current?.Global<SingletonSlot<SoundFall>>().Instance;
            return instance.IsAlive() ? instance : null;
        }
    }

    public void Play() => PlayNextSound();

    protected override void Awake() => Engine.Global<SingletonSlot<SoundFall>>().Instance = this;
}
