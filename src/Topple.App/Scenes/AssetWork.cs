using Topple.App.Art;
using Topple.App.Sound.Catalogue;

namespace Topple.App.Scenes;

/// <summary>
/// The painting and the synthesis the game's assets are made of, begun on worker threads as the game starts, so
/// they run while the content is read and the window opens; neither needs the content.
/// </summary>
public sealed class AssetWork
{
    private AssetWork(Task<GameArt> art, SoundLibrary sounds)
    {
        Art = art;
        Sounds = sounds;
    }

    public Task<GameArt> Art { get; }

    public SoundLibrary Sounds { get; }

    public static AssetWork Begin() => new(Task.Run(GameArt.Paint), SoundLibrary.Begin());
}
