using Topple.App.Art;
using Topple.App.Sound.Catalogue;

namespace Topple.App.Scenes;

/// <summary>
/// What the game scene is made from: the checked content files, and the art and sounds made at start-up. The
/// sounds are synthesised on a worker thread from the moment the game starts, so the loading bar never waits
/// for them; the pictures are painted on first use. Both are kept for scene reloads.
/// </summary>
public sealed class GameAssets(GameContent content)
{
    private readonly Task<SoundLibrary> sounds = Task.Run(SoundLibrary.Render);
    private GameArt? art;

    public GameContent Content { get; } = content;

    public GameArt Art => art ??= GameArt.Paint();

    public SoundLibrary Sounds => sounds.GetAwaiter().GetResult();
}
