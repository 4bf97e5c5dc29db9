using Topple.Game.Foundation;
using Topple.Game.Sound;
using Topple.Game.UI.Menu;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI.Windows;

/// <summary>
/// Asks for the player's nickname, with the field ready for typing; Enter confirms. An empty answer is the name the
/// empty field shows, <see cref="defaultNick"/>; otherwise the name is kept as typed, spaces and all, once control
/// characters are dropped and it is cut to its length.
/// </summary>
public sealed class EnterNickWindow : Window
{
    public InputField? field;
    public Button? buttonAccept;
    public string defaultNick = "Player27";
    public MainScreen? mainScreen;

    public void ButtonAccept()
    {
        var nick = NickText.Clean(field?.Text);
        if (nick.Length == 0)
        {
            nick = defaultNick;
        }

        SaveKeys.Nick.Set(nick);
        mainScreen?.UpdateNickView();
        UIManager.Instance.HideWindow();
        SoundManager.Play("Tap");
    }

    protected override void Start()
    {
        base.Start();
        buttonAccept?.onClick.AddListener(ButtonAccept);
    }

    protected override void OnEnable()
    {
        if (field is not null)
        {
            field.characterLimit = NickText.MaxLength;
            field.Text = NickText.Clean(SaveKeys.Nick.Get(defaultNick));
        }
    }
}
