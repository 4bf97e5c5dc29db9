using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// One-call builders for interface objects under a parent, live or template. Each returns the control; place it
/// with the <see cref="RectTransformExtensions"/> (for example <c>Ui.Label(panel, "Title", "Shop").Rect().Place(…)</c>).
/// New rectangles are 100×100 at the parent's centre.
/// </summary>
public static class Ui
{
    /// <summary>A canvas at the scene's root with the 1080×1920 reference layout.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<RectTransform>();
        var canvas = new Canvas { sortOrder = sortOrder };
        go.AddComponent(canvas);
        return canvas;
    }

    /// <summary>An empty rectangle: a container for other controls.</summary>
    public static RectTransform Box(GameObject parent, string name)
    {
        var go = parent.Scene is { } scene ? scene.CreateObject(name, parent) : Detached(name, parent);
        return (RectTransform)go.AddComponent(new RectTransform());
    }

    /// <summary>A rectangle filled with a colour, or with a sprite tinted by it.</summary>
    public static Image Image(GameObject parent, string name, Color color, Sprite? sprite = null)
    {
        var go = Box(parent, name).GameObject;
        var image = new Image { color = color, sprite = sprite };
        go.AddComponent(image);
        return image;
    }

    /// <summary>A picture at its own proportions inside a square box of the given size; it lets touches through.</summary>
    public static Image Icon(GameObject parent, string name, Sprite? sprite, float size = 100, Color? tint = null)
    {
        var image = Image(parent, name, tint ?? Rendering.Color.White, sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.Rect().sizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>A full-size panel over the whole parent.</summary>
    public static Image Panel(GameObject parent, string name, Color color, Sprite? sprite = null)
    {
        var image = Image(parent, name, color, sprite);
        image.Rect().Fill();
        return image;
    }

    /// <summary>A text label filling a 400×100 box. Turn <paramref name="richText"/> on only for authored mark-up.</summary>
    public static Text Label(GameObject parent, string name, string text, float fontSize = 48, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool richText = false)
    {
        var rt = Box(parent, name);
        rt.sizeDelta = new Vector2(400, 100);
        var label = new Text { text = text, fontSize = fontSize, color = color ?? Color.White, alignment = alignment, richText = richText };
        rt.GameObject.AddComponent(label);
        return label;
    }

    /// <summary>A button with a background, an optional centred caption, and an optional click listener.</summary>
    public static Button Button(GameObject parent, string name, Color color, Sprite? sprite = null, string? caption = null, float captionSize = 48, Color? captionColor = null, Action? onClick = null)
    {
        var image = Image(parent, name, color, sprite);
        image.Rect().sizeDelta = new Vector2(300, 120);
        var button = new Button();
        image.GameObject.AddComponent(button);
        if (caption is not null)
        {
            Label(image.GameObject, "Caption", caption, captionSize, captionColor).Rect().Fill(10, 0, 10, 0);
        }

        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>A one-line text input with a background, a left-aligned text and a grey placeholder.</summary>
    public static InputField InputField(GameObject parent, string name, Color background, string placeholder, float fontSize = 48, int characterLimit = 0, Sprite? sprite = null)
    {
        var image = Image(parent, name, background, sprite);
        image.Rect().sizeDelta = new Vector2(600, 120);
        var hint = Label(image.GameObject, "Placeholder", placeholder, fontSize, new Color(0.5f, 0.5f, 0.5f), TextAnchor.MiddleLeft);
        hint.wrap = false;
        hint.Rect().Fill(24, 0, 24, 0);
        var shown = Label(image.GameObject, "Text", "", fontSize, new Color(0.1f, 0.1f, 0.1f), TextAnchor.MiddleLeft);
        shown.wrap = false;
        shown.Rect().Fill(24, 0, 24, 0);
        var field = new InputField { textComponent = shown, placeholder = hint.GameObject, characterLimit = characterLimit };
        image.GameObject.AddComponent(field);
        return field;
    }

    /// <summary>
    /// A clipped, scrolling viewport with a content box that stacks its children (vertical) or is sized by the
    /// caller (horizontal). Put entries under <c>scroll.content</c>.
    /// </summary>
    public static ScrollView ScrollView(GameObject parent, string name, bool vertical = true, float spacing = 0)
    {
        var viewport = Image(parent, name, Rendering.Color.Clear);
        viewport.GameObject.AddComponent(new RectMask());
        var content = Box(viewport.GameObject, "Content");
        if (vertical)
        {
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(0, 0);
            content.GameObject.AddComponent(new VerticalLayout { spacing = spacing });
        }
        else
        {
            content.anchorMin = new Vector2(0, 0);
            content.anchorMax = new Vector2(0, 1);
            content.pivot = new Vector2(0, 0.5f);
            content.sizeDelta = new Vector2(0, 0);
        }

        var scroll = new ScrollView { content = content, vertical = vertical, horizontal = !vertical };
        viewport.GameObject.AddComponent(scroll);
        return scroll;
    }

    /// <summary>Adds a canvas group to the control's object (or returns the one it has).</summary>
    public static CanvasGroup Group(GameObject go, float alpha = 1f)
    {
        var group = go.GetComponent<CanvasGroup>() ?? (CanvasGroup)go.AddComponent(new CanvasGroup());
        group.alpha = alpha;
        return group;
    }

    private static GameObject Detached(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.SetParent(parent, keepWorldPose: false);
        return go;
    }
}
