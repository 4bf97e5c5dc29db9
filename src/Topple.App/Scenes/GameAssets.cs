using Topple.App.Art;
using Topple.App.Sound;

namespace Topple.App.Scenes;

/// <summary>
/// What the game scene is made from: the checked content files, and the art and sounds made at start-up. The
/// pictures and clips are made on first use, while the loading screen shows, and kept for scene reloads.
/// </summary>
public sealed class GameAssets(GameContent content)
{
    private GameArt? art;
    private SoundLibrary? sounds;

    public GameContent Content { get; } = content;

    public GameArt Art => art ??= GameArt.Paint();

    public SoundLibrary Sounds => sounds ??= SoundLibrary.Render();
}
