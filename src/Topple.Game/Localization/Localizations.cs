using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Localization;

/// <summary>
/// Puts the Russian or English version on the label or image it sits on, before the object's first frame and
/// again whenever the spoken language changes. In the texts the two characters "/n" stand for a line break.
/// </summary>
public sealed class Localizations : Component
{
    public enum enTypeContent
    {
        TEXT = 0,
        SPRITE = 1,
    }

    public enTypeContent typeContent = enTypeContent.TEXT;
    public string rusText = "";
    public string engText = "";
    public Sprite? rusSprite;
    public Sprite? engSprite;

    private LocalizationManager? manager;
    private bool fieldsChecked;

    /// <summary>Takes both texts of the key from the translation table; for the builders of labels.</summary>
    public Localizations FromTable(string key)
    {
        if (LocalizationBase.Instance.GetElement(key) is { } element)
        {
            rusText = element.rusText;
            engText = element.engText;
        }
        else
        {
            Engine.Log.Error($"No translation for the key \"{key}\" on {PathOf(GameObject)}");
        }

        return this;
    }

    /// <summary>The names from the root object down to this one, joined by "/".</summary>
    public static string PathOf(GameObject go) => go.Parent is null ? go.Name : PathOf(go.Parent) + "/" + go.Name;

    protected override void Start()
    {
        manager = LocalizationManager.Instance;
        manager.LanguageChanged.AddListener(Apply);
        Apply();
    }

    protected override void OnDestroy() => manager?.LanguageChanged.RemoveListener(Apply);

    private void Apply()
    {
        var russian = manager!.IsRussian;
        switch (typeContent)
        {
            case enTypeContent.TEXT:
                ApplyText(russian);
                break;
            case enTypeContent.SPRITE:
                if (Target<Image>() is { } image)
                {
                    image.sprite = russian ? rusSprite : engSprite;
                }

                break;
        }
    }

    private void ApplyText(bool russian)
    {
        if (!fieldsChecked && (rusText.Length == 0 || engText.Length == 0))
        {
            Engine.Log.Error(PathOf(GameObject) + " - Пустое поле локализации");
        }

        fieldsChecked = true;
        if (russian)
        {
            rusText = rusText.Replace("/n", "\n", StringComparison.Ordinal);
        }
        else
        {
            engText = engText.Replace("/n", "\n", StringComparison.Ordinal);
        }

        if (Target<Text>() is { } label)
        {
            label.text = russian ? rusText : engText;
        }
    }

    private T? Target<T>()
        where T : Component
    {
        var target = GameObject.GetComponent<T>();
        if (target is null)
        {
            Engine.Log.Error($"{PathOf(GameObject)} has no {typeof(T).Name} to localize");
        }

        return target;
    }
}
