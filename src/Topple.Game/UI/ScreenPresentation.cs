namespace Topple.Game.UI;

/// <summary>
/// How a screen presents itself around its own content: the top bar's back icon, the background picture, the
/// coins' view and whether the settings button shows. Each screen declares one in its builder; the screen manager
/// applies it at every showing unless the caller asks for another at the call.
/// </summary>
public sealed record ScreenPresentation(EnTypeViewBack Back, UIManager.EnTypeBackground Background, EnTypeViewMoney Money, bool Settings);
