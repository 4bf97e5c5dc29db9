using Topple.App.Sound.Catalogue;

namespace Topple.App.Tests.Sound;

/// <summary>Renders the library once for all the tests of a class; it takes a good part of a second.</summary>
public sealed class RenderedSounds
{
    public SoundLibrary Library { get; } = SoundLibrary.Render();
}
