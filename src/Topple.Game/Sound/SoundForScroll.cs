using System.Collections;

namespace Topple.Game.Sound;

/// <summary>
/// Clicks through a sound group whenever the carousel on its object centres another item. It listens from the
/// second frame on, so the list filling and placing itself at start-up makes no sound.
/// </summary>
public sealed class SoundForScroll : PlaySoundGroup
{
    /// <summary>The group of ticks the level carousel clicks through.</summary>
    public const string CarouselClickGroup = "CarouselClick";

    protected override void Start() => StartRoutine(Subscribe());

    private IEnumerator Subscribe()
    {
        yield return null;
        GameObject.GetComponent<ICentredItemSource>()?.ChangeCenterElement.AddListener(_ => PlayNextSound());
    }
}
