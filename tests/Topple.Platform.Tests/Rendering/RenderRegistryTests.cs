/*
 * Checks the engine-wide lists that rendering reads: the live mesh renderers, the main camera and
 * the overlay drawers, plus the check for a usable display. The first three are exercised on a
 * headless host by changing scene objects or registrations and reading the result back. The
 * display check takes a lookup function instead of the real environment, so its cases do not
 * depend on the machine's variables.
 */
using Topple.Platform.RaylibBackend;
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Rendering;

public sealed class RenderRegistryTests
{
    [Fact]
    public void The_renderer_sees_exactly_the_live_enabled_mesh_renderers()
    {
        using var host = new HeadlessHost();
        GameObject shown = null!, hidden = null!, destroyed = null!;
        host.Load(scene =>
        {
            shown = scene.CreateObject("Shown");
            shown.AddComponent<MeshRenderer>();
            hidden = scene.CreateObject("Hidden");
            hidden.AddComponent<MeshRenderer>();
            destroyed = scene.CreateObject("Destroyed");
            destroyed.AddComponent<MeshRenderer>();
        });
        // Created outside any scene, so its renderer must stay out of the registry until a copy is
        // instantiated.
        var template = new GameObject("Template");
        template.AddComponent<MeshRenderer>();

        hidden.SetActive(false);
        GameObject.Destroy(destroyed);
        // A frame runs after the changes, and again after Instantiate, before the registry is
        // checked.
        host.Step();

        // The same reference is read again below, so it must be a live view and not a snapshot.
        var live = host.Engine.Global<RenderRegistry>().Renderers;
        Assert.Equal([shown.GetComponent<MeshRenderer>()!], live);

        var copy = GameObject.Instantiate(template, Vector3.One, Quaternion.Identity, null);
        host.Step();
        Assert.Equal(2, live.Count);
        Assert.Contains(copy.GetComponent<MeshRenderer>()!, live);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_active()
    {
        using var host = new HeadlessHost();
        Camera first = null!, tagged = null!;
        host.Load(scene =>
        {
            first = scene.CreateObject("First").AddComponent<Camera>();
            var main = scene.CreateObject("Main");
            main.Tag = Camera.MainCameraTag;
            tagged = main.AddComponent<Camera>();
        });
        // Wins although it was created second, because the tag comes before creation order.
        Assert.Same(tagged, Camera.Main);

        tagged.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main);

        // Disabling the component counts just like deactivating its object, which leaves no
        // candidate and gives null.
        first.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Overlays_draw_in_their_order_and_once_each()
    {
        using var host = new HeadlessHost();
        var overlays = Overlays.Of(host.Engine);
        var hud = new Drawer(10);
        var popup = new Drawer(20);
        var backdrop = new Drawer(0);
        overlays.Add(popup);
        overlays.Add(hud);
        overlays.Add(backdrop);
        // A second Add of the same drawer must not list it twice; the result is sorted by
        // ascending OverlayOrder, whatever the order of adding.
        overlays.Add(hud);
        Assert.Equal<IOverlayDrawer>([backdrop, hud, popup], overlays.Drawers);

        overlays.Remove(hud);
        Assert.Equal<IOverlayDrawer>([backdrop, popup], overlays.Drawers);
        // Overlays belong to an engine, so another host starts with none.
        using var otherGame = new HeadlessHost();
        Assert.Empty(Overlays.Of(otherGame.Engine).Drawers);
    }

    /// <summary>
    /// The values stand for DISPLAY and WAYLAND_DISPLAY. Either one is enough, and an empty string
    /// counts as unset.
    /// </summary>
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData("", null, false)]
    [InlineData(null, null, false)]
    public void Without_a_display_the_game_says_how_to_run_under_a_virtual_one(string? x11, string? wayland, bool expected)
    {
        // Only Linux needs an X or Wayland display; elsewhere a window can always be tried.
        Assert.Equal(expected || !OperatingSystem.IsLinux(), DisplayCheck.HasDisplay(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null));
        Assert.Contains("xvfb-run -a -s \"-screen 0 1280x1024x24 +extension GLX +render\"", DisplayCheck.NoDisplayMessage, StringComparison.Ordinal);
    }

    /// <summary>
    /// Serves only to carry an order; nothing is drawn in these tests, so its draw method is empty.
    /// </summary>
    private sealed class Drawer(int order) : IOverlayDrawer
    {
        public int OverlayOrder => order;

        public void DrawOverlay(Vector2 screenSize)
        {
        }
    }
}
