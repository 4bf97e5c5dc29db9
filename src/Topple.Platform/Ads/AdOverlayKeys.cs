using Topple.Platform.Input;
using Topple.Platform.Scenes;

namespace Topple.Platform.Ads;

/// <summary>While a full-screen advert shows, Escape closes it as its close button would, and no key reaches the game.</summary>
internal sealed class AdOverlayKeys : Component, IModalKeyHandler
{
    public AdSimulator? network;

    public bool OnKey(Key key)
    {
        if (key == Key.Escape)
        {
            network?.CloseShowing();
        }

        return true;
    }
}
