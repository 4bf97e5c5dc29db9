using System.Numerics;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition;

/// <summary>
/// What the game scene is made from: the checked content, and the pictures, materials, meshes and sounds the
/// App paints and synthesises. Tests and benchmarks hand the same builder plain stand-ins.
/// </summary>
public interface IGameAssets
{
    GameContent Content { get; }

    /// <summary>The interface's pictures; the first use may wait for their painting.</summary>
    IGamePictures Pictures { get; }

    /// <summary>The sound table; the first use may wait for the effects' synthesis, never for the music's.</summary>
    IGameSounds Sounds { get; }

    /// <summary>The colours of the sky behind the field.</summary>
    SkyColours Sky { get; }

    /// <summary>A new domino template: the piece every row is stood from.</summary>
    GameObject DominoTemplate();

    /// <summary>New platform templates with a top of this size; each level stands on one drawn at random.</summary>
    List<GameObject> Platforms(Vector2 size);

    /// <summary>The colour an authored skin gives the field, with its material and icon.</summary>
    Skin Skin(SkinDefinition definition);
}
