/*
 * Puts a HorizontalScroll into a headless 1080 by 1920 scene and lets a test read back what it
 * did. The constructor gives the carousel a template carrying a RecordingElement, so the items
 * passed to SetElement can be read through Row and Element, while centre changes collect in
 * Centres. A test displaces the elements with Shift, steps the host or calls Settle, then
 * compares.
 */
using Topple.Game.UI.Menu;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

/// <summary>A carousel on a canvas whose elements record the items they are handed.</summary>
internal sealed class ScrollFixture
{
    public const float Space = 450;

    public ScrollFixture(int count, int start, int created = 5)
    {
        Host = new HeadlessHost();
        Host.Engine.ScreenSize = new Vector2(1080, 1920);
        Host.Load(scene =>
        {
            var canvas = Ui.Canvas(scene, "Canvas").GameObject;
            var template = Ui.Box(canvas, "Card template").GameObject;
            template.AddComponent<RecordingElement>();
            // RecordingElement must be on the template already, because Element fetches it from
            // the created elements with no null check.
            template.SetActive(false);
            Scroll = Ui.Box(canvas, "Levels").GameObject.AddComponent<HorizontalScroll>();
            Scroll.elementTemplate = template;
            Scroll.countCreatedElements = created;
            Scroll.spaceDistance = Space;
            // Listening starts before ShowElements, so a centre announced during the first layout
            // would be recorded too.
            Scroll.ChangeCenterElement.AddListener(Centres.Add);
            Scroll.ShowElements(count, start);
        });
    }

    public HeadlessHost Host { get; }

    public HorizontalScroll Scroll { get; private set; } = null!;

    public List<int> Centres { get; } = [];

    /// <summary>Each element's item and x, left to right, in units of the spacing.</summary>
    public (int Item, float X)[] Row() =>
        Scroll.CreatedElements.Select((e, i) => (Element(e).Index, e.anchoredPosition.X / Space)).ToArray();

    public static RecordingElement Element(RectTransform e) => e.GameObject.GetComponent<RecordingElement>()!;

    /// <summary>
    /// Moves the elements directly, leaving dragInput alone; Shift(-0.5f) takes 225 units off each
    /// x.
    /// </summary>
    public void Shift(float spaces)
    {
        foreach (var element in Scroll.CreatedElements)
        {
            element.anchoredPosition += new Vector2(spaces * Space, 0);
        }
    }

    /// <summary>Runs until the row has come to rest, at most ten seconds.</summary>
    public void Settle() => Host.StepUntil(() => Scroll.dragInput == 0 && Scroll.CreatedElements[0].anchoredPosition.X % Space == 0, 600);

    internal sealed class RecordingElement : Component, IScrollElement
    {
        /// <summary>
        /// The starting value tells an element that was never handed an item from one handed item
        /// 0.
        /// </summary>
        public int Index { get; private set; } = int.MinValue;

        public List<int> Received { get; } = [];

        public int Views { get; private set; }

        public void SetElement(int index, HorizontalScroll parentScroll)
        {
            Index = index;
            Received.Add(index);
        }

        public void UpdateView() => Views++;
    }
}
