using System.Numerics;
using Topple.Game.Foundation;
using Topple.Game.Sound;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Events;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Menu;

/// <summary>
/// A horizontal carousel over a long list with a few recycled element objects: the element nearest the centre is
/// scaled up, a drag or flick coasts and then glides so an element stands exactly at the centre, and every change
/// of the centred item is announced. Positions are the elements' anchored x inside this object, in interface units.
/// </summary>
public sealed class HorizontalScroll : Component, IDragHandler, ICentredItemSource
{
    /// <summary>Interface units from the grid place within which a gliding row lands on it.</summary>
    private const float SnapLanding = 0.01f;

    public GameObject? elementTemplate;
    public int countCreatedElements = 5;

    /// <summary>The centre slot; its y is the row's height.</summary>
    public Vector2 offset;
    public float spaceDistance = 450;
    public float tresholdValueChangeScale = 100;
    public float minScale = 1;
    public float maxScale = 1.2f;

    /// <summary>From a drag, as a share of the window's width, to movement per frame.</summary>
    public float swipeSpeed = 1;

    /// <summary>Below this movement per frame the row stops coasting and snaps.</summary>
    public float minInput = 1;

    /// <summary>The share of the movement lost each frame.</summary>
    public float inertia = 0.2f;

    /// <summary>Movement in units per frame; positive moves the row to the right.</summary>
    public float dragInput;
    public int countElements;

    private int indexCenterElement;

    public List<RectTransform> CreatedElements { get; } = [];

    /// <summary>The item shown by the element at the same place in <see cref="CreatedElements"/>, left to right.</summary>
    public List<int> indexesElements { get; } = [];

    /// <summary>Raised with the centred item every time it is set, also when it stays the same.</summary>
    public IntEvent ChangeCenterElement { get; } = new();

    public int IndexCenterElement
    {
        get => indexCenterElement;
        set
        {
            indexCenterElement = value;
            ChangeCenterElement.Invoke(value);
        }
    }

    /// <summary>Fills the list once and, past the first item, places the row on the start item.</summary>
    public void ShowElements(int count, int startIndexElement)
    {
        countElements = count;
        SpawnStartElements();
        if (startIndexElement > 0)
        {
            SetStartIndexElement(startIndexElement);
        }
    }

    /// <summary>Re-places the existing elements so the item stands at the centre.</summary>
    public void SetStartIndexElement(int index)
    {
        var n = CreatedElements.Count;
        if (n == 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, countElements - 1);
        var first = index switch
        {
            1 => 0,
            _ when index == countElements - 1 => index - n,
            _ when index == countElements - 2 => index - (n - 1),
            _ => index - 2,
        };

        // A list no longer than its element objects would otherwise hand the leftmost one the item before the first.
        first = Math.Clamp(first, 0, countElements - n);
        for (var i = 0; i < n; i++)
        {
            var item = first + i;
            Place(CreatedElements[i], offset.X + ((item - index) * spaceDistance));
            indexesElements[i] = item;
            ElementOf(CreatedElements[i])?.SetElement(item, this);
        }

        IndexCenterElement = index;
    }

    /// <summary>Each call replaces the movement: the newest drag decides the speed.</summary>
    public void OnDrag(PointerEventData e)
    {
        var width = Engine.ScreenSize.X;
        if (width > 0)
        {
            dragInput = swipeSpeed * (e.Delta.X / width);
        }
    }

    /// <summary>
    /// Sends the row coasting far enough to come to rest that many items on (negative: back), as a flick would;
    /// the arrow keys use it.
    /// </summary>
    public void Nudge(int items) => dragInput = -items * spaceDistance * Math.Clamp(inertia, 0.01f, 1f);

    /// <summary>The element object showing the centred item, if one does.</summary>
    public RectTransform? CenterElement
    {
        get
        {
            var at = indexesElements.IndexOf(indexCenterElement);
            return at < 0 ? null : CreatedElements[at];
        }
    }

    protected override void OnEnable()
    {
        foreach (var element in CreatedElements)
        {
            ElementOf(element)?.UpdateView();
        }
    }

    protected override void Update()
    {
        var n = CreatedElements.Count;
        if (n == 0)
        {
            return;
        }

        var s = spaceDistance;
        var ox = offset.X;
        if (X(0) > ox + ((0.9f * s) - (2 * s)))
        {
            SpawnLeftElement();
        }

        if (X(n - 1) < ox + ((2 * s) - (0.9f * s)))
        {
            SpawnRightElement();
        }

        foreach (var element in CreatedElements)
        {
            var t = MathF.Min(MathF.Abs(ox - element.anchoredPosition.X) / tresholdValueChangeScale, 1);
            var scale = maxScale - (t * (maxScale - minScale));
            element.GameObject.LocalScale = new Vector3(scale, scale, scale);
        }

        for (var i = 0; i < n; i++)
        {
            var element = CreatedElements[i];
            var x = element.anchoredPosition.X + dragInput;
            element.anchoredPosition = element.anchoredPosition with { X = x };
            if (x > ox + (i * s))
            {
                Place(element, ox + (i * s));
            }

            if (x < ox + ((i + 1 - n) * s))
            {
                Place(element, ox + ((i + 1 - n) * s));
            }
        }

        if (dragInput != 0)
        {
            dragInput += (0 - dragInput) * Math.Clamp(inertia, 0, 1);
        }

        if (MathF.Abs(dragInput) < minInput || dragInput == 0)
        {
            dragInput = 0;
            Snap();
        }

        UpdateCenter();
    }

    private void SpawnStartElements()
    {
        if (elementTemplate is null)
        {
            Engine.Log.Error($"The carousel '{Name}' has no element to copy.");
            return;
        }

        for (var i = 0; i < Math.Min(countCreatedElements, countElements); i++)
        {
            var copy = GameObject.Instantiate(elementTemplate, GameObject);
            copy.SetActive(true);
            var rect = copy.Rect();
            Place(rect, offset.X + (i * spaceDistance));
            CreatedElements.Add(rect);
            indexesElements.Add(i);
            ElementOf(rect)?.SetElement(i, this);
        }

        IndexCenterElement = 0;
    }

    private void SpawnLeftElement()
    {
        if (indexesElements[0] == 0)
        {
            return;
        }

        var n = CreatedElements.Count;
        var element = CreatedElements[n - 1];
        Place(element, X(0) - spaceDistance);
        CreatedElements.RemoveAt(n - 1);
        CreatedElements.Insert(0, element);
        var item = indexesElements[0] - 1;
        indexesElements.Insert(0, item);
        indexesElements.RemoveAt(n);
        ElementOf(element)?.SetElement(item, this);
    }

    private void SpawnRightElement()
    {
        var n = CreatedElements.Count;
        if (indexesElements[n - 1] + 1 == countElements)
        {
            return;
        }

        var element = CreatedElements[0];
        Place(element, X(n - 1) + spaceDistance);
        CreatedElements.RemoveAt(0);
        CreatedElements.Add(element);
        var item = indexesElements[n - 1] + 1;
        indexesElements.Add(item);
        indexesElements.RemoveAt(0);
        ElementOf(element)?.SetElement(item, this);
    }

    /// <summary>Glides the row a fraction of the way to the grid place nearest its leftmost element; halves go to the even place.</summary>
    private void Snap()
    {
        var k = MathF.Round((X(0) - offset.X) / spaceDistance, MidpointRounding.ToEven);
        var target0 = offset.X + (k * spaceDistance);
        if (X(0) == target0)
        {
            return;
        }

        // The glide covers a share of the remaining way; in floats that share of a last hundredth of a unit
        // can round to nothing, so the row lands on the grid from there instead of hovering beside it.
        var share = MathF.Abs(target0 - X(0)) < SnapLanding ? 1 : Math.Clamp(5 * Engine.Time.DeltaTime, 0, 1);
        for (var i = 0; i < CreatedElements.Count; i++)
        {
            var x = X(i);
            var target = target0 + (i * spaceDistance);
            Place(CreatedElements[i], share >= 1 ? target : x + ((target - x) * share));
        }
    }

    private void UpdateCenter()
    {
        var nearest = float.MaxValue;
        var center = indexCenterElement;
        for (var i = 0; i < CreatedElements.Count; i++)
        {
            var distance = MathF.Abs(offset.X - X(i));
            if (distance < nearest)
            {
                nearest = distance;
                center = indexesElements[i];
            }
        }

        if (center != indexCenterElement)
        {
            IndexCenterElement = center;
        }
    }

    private float X(int i) => CreatedElements[i].anchoredPosition.X;

    private void Place(RectTransform element, float x) => element.anchoredPosition = new Vector2(x, offset.Y);

    private static IScrollElement? ElementOf(RectTransform element)
    {
        foreach (var component in element.GameObject.Components)
        {
            if (component is IScrollElement scrollElement)
            {
                return scrollElement;
            }
        }

        return null;
    }
}
