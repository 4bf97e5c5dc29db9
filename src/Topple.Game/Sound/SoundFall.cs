using Topple.Game.Foundation;

namespace Topple.Game.Sound;

/// <summary>The domino clack: the field plays it through <see cref="Instance"/> each time a struck domino takes a colour.</summary>
public sealed class SoundFall : PlaySoundGroup
{
    /// <summary>The group of clack clips the game scene's fall sound plays in turn.</summary>
    public const string DominoFallGroup = "DominoFall";

    /// <summary>The most recently created fall sound of the running game, or null when there is none alive.</summary>
    public static SoundFall? Instance => SingletonSlot<SoundFall>.OfRunningGame;

    public void Play() => PlayNextSound();

    protected override void Awake() => SingletonSlot<SoundFall>.Remember(this);
}
