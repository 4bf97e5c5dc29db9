namespace Topple.Game.Localization;

/// <summary>One named text of the simple text table, in both languages.</summary>
public sealed class LanguageText
{
    public string name = "";
    public string english = "";
    public string russian = "";
}
