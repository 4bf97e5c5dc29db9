using System.Globalization;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Desktop;
using Topple.Platform.Scenes;

namespace Topple.Game.Services;

/// <summary>The game's own web addresses, opened by the desktop; a page that does not open is told to the player.</summary>
public static class AddressLinks
{
    /// <summary>The game's page in the store, named by the application's package identifier.</summary>
    public const string StorePageFormat = "https://topple.example/store/{0}";

    public static string StorePage(Engine engine) =>
        string.Format(CultureInfo.InvariantCulture, StorePageFormat, ApplicationInfo.Of(engine).PackageIdentifier);

    public static void Open(Engine engine, string address)
    {
        if (!AddressOpener.Of(engine).Open(address))
        {
            UIManager.Instance.ShowReply(LocalizationBase.GetTranslate("Page not opened") ?? "Page not opened");
        }
    }
}
