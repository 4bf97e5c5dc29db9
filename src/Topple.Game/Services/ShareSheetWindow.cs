using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Desktop;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Services;

/// <summary>
/// The desktop's share sheet: under its title it names the saved picture and offers to copy the picture, open
/// its folder, or copy its path. Each choice says how it went and closes the sheet.
/// </summary>
public sealed class ShareSheetWindow : Window
{
    public Text? title;
    public Text? message;
    public Button? buttonCopyPicture;
    public Button? buttonOpenFolder;
    public Button? buttonCopyPath;

    public string PicturePath { get; private set; } = "";

    /// <summary>Fills the sheet for a picture just saved; its folder becomes one of the addresses the game may open.</summary>
    public void Offer(string picturePath, string sheetTitle, string text)
    {
        PicturePath = picturePath;
        if (title is not null)
        {
            title.text = sheetTitle;
        }

        if (message is not null)
        {
            message.richText = false;
            message.text = text + "\n" + Path.GetFileName(picturePath);
        }

        if (Path.GetDirectoryName(picturePath) is { Length: > 0 } folder)
        {
            AddressOpener.Of(Engine).Allow(folder);
        }
    }

    public void ButtonCopyPicture() => Finish(ImageClipboard.Of(Engine).CopyPng(PicturePath), "Picture copied", "Picture not copied");

    public void ButtonOpenFolder() =>
        Finish(Path.GetDirectoryName(PicturePath) is { } folder && AddressOpener.Of(Engine).Open(folder), "Folder opened", "Folder not opened");

    public void ButtonCopyPath()
    {
        var write = Engine.Input.WriteClipboard;
        write?.Invoke(PicturePath);
        Finish(write is not null, "Path copied", "Path not copied");
    }

    protected override void Start()
    {
        base.Start();
        buttonCopyPicture?.onClick.AddListener(ButtonCopyPicture);
        buttonOpenFolder?.onClick.AddListener(ButtonOpenFolder);
        buttonCopyPath?.onClick.AddListener(ButtonCopyPath);
    }

    /// <summary>Closes the sheet and tells the player, by the text table's key, whether the choice worked.</summary>
    private static void Finish(bool done, string doneKey, string failedKey)
    {
        UIManager.Instance.HideWindow();
        var key = done ? doneKey : failedKey;
        UIManager.Instance.ShowReply(LocalizationBase.GetTranslate(key) ?? key);
    }
}
