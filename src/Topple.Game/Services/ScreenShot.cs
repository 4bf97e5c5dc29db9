using System.Globalization;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Desktop;
using Topple.Platform.Input;
using Topple.Platform.Scenes;

namespace Topple.Game.Services;

/// <summary>
/// A developer's key for store pictures: F9 saves the window, enlarged by <see cref="multiply"/>, as a new file in
/// the data folder named by the moment it was taken, and says whether it was saved.
/// </summary>
public sealed class ScreenShot : Component, IKeyHandler
{
    public int multiply = 1;
    public int i;

    public bool OnKey(Key key)
    {
        if (key != Key.F9)
        {
            return false;
        }

        var name = string.Format(CultureInfo.InvariantCulture, "screenshot{0}.png", Engine.Clock.Now.GetHashCode());
        ScreenCaptures.Of(Engine).Capture(Path.Combine(ApplicationInfo.Of(Engine).DataFolder, name), multiply, saved => UIManager.Instance.ShowReply(LocalizationBase.GetTranslate(saved ? "Picture saved" : "Picture not saved") ?? ""));
        i++;
        return true;
    }
}
