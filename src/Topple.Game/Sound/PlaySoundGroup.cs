using Topple.Platform.Scenes;

namespace Topple.Game.Sound;

/// <summary>
/// Plays the clips of one sound group in turn (0, 1, …, n − 1, 0, …), so a sound that repeats quickly varies
/// instead of hammering one sample.
/// </summary>
public abstract class PlaySoundGroup : Component
{
    public string key = string.Empty;

    public int currentIndex;

    public void PlayNextSound()
    {
        SoundManager.Play(key + currentIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        currentIndex++;
        if (currentIndex >= SoundManager.GetSizeSoundsGroup(key))
        {
            currentIndex = 0;
        }
    }
}
