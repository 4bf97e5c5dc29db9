using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The yardstick for the game's frame figures: a plain raylib program with nothing of the game in it, drawing
// the same number of lit boxes (a domino's size) on a ground plane, in the same window, all moving as a falling
// field moves, with one DrawMeshInstanced call a frame. Run it beside the game's --frame-report in the same
// session, and give the game's figures as a ratio to these.
//
//   Topple.Baseline [--boxes N] [--frames N] [--warm-up N] [--screenshot FILE.png]
var boxes = Option("--boxes", 1995);
var frames = Option("--frames", 600);
var warmUp = Option("--warm-up", 30);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Topple baseline");
Raylib.SetTargetFPS(0);

var shader = Raylib.LoadShaderFromMemory(BaselineShaders.Vertex, BaselineShaders.Fragment);
unsafe
{
    shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
    shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
}

var material = Raylib.LoadMaterialDefault();
material.Shader = shader;
var box = Raylib.GenMeshCube(0.1f, 0.2f, 0.03f);
var camera = new Camera3D(new Vector3(0f, 6.3f, -3.6f), new Vector3(0f, 0f, 0.35f), Vector3.UnitY, 50f, CameraProjection.Perspective);

// Rows 0.105 apart across a 3.6 × 5.6 field, a box every 0.1 along each row, as the big level stands them.
var places = new Vector3[boxes];
var columns = 34;
for (var i = 0; i < boxes; i++)
{
    places[i] = new Vector3(-1.78f + (i % columns * 0.105f), 0.3f, -2.78f + (i / columns % 56 * 0.1f));
}

var transforms = new Matrix4x4[boxes];
var times = new List<double>();
var clock = Stopwatch.StartNew();
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    var start = clock.Elapsed.TotalMilliseconds;
    var t = (float)clock.Elapsed.TotalSeconds;
    for (var i = 0; i < boxes; i++)
    {
        // A wave runs along the field every four seconds; each box tips over in 0.4 s as it passes, then rises again.
        var phase = ((t * 0.25f) - ((places[i].Z + 2.8f) / 5.6f * 0.8f)) % 1f;
        var angle = Math.Clamp((phase < 0 ? phase + 1f : phase) * 10f, 0f, 1f) * 1.45f;
        var pivot = Matrix4x4.CreateTranslation(0f, 0.1f, 0f) * Matrix4x4.CreateRotationX(angle) * Matrix4x4.CreateTranslation(places[i].X, 0.2f, places[i].Z);
        transforms[i] = Matrix4x4.Transpose(pivot);
    }

    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(252, 228, 204, 255));
    Raylib.BeginMode3D(camera);
    Raylib.DrawPlane(new Vector3(0f, 0.2f, 0f), new Vector2(4.4f, 6.4f), new Color(226, 210, 188, 255));
    Raylib.DrawMeshInstanced(box, material, transforms, boxes);
    Raylib.EndMode3D();
    Raylib.EndDrawing();
    times.Add(clock.Elapsed.TotalMilliseconds - start);
}

var shotAt = Array.IndexOf(args, "--screenshot");
if (shotAt >= 0 && shotAt + 1 < args.Length && args[shotAt + 1] is var shot)
{
    var image = Raylib.LoadImageFromScreen();
    Raylib.ExportImage(image, shot);
    Raylib.UnloadImage(image);
}

Raylib.CloseWindow();
var measured = times.Skip(warmUp).Order().ToList();
#pragma warning disable RS0030 // A measuring tool: it prints its figures and times its frames by the wall clock
Console.WriteLine(string.Format(
#pragma warning restore RS0030
    CultureInfo.InvariantCulture,
    "{{\"scene\": \"baseline\", \"boxes\": {0}, \"frames\": {1}, \"medianMs\": {2:0.00}, \"p99Ms\": {3:0.00}}}",
    boxes,
    measured.Count,
    Percentile(measured, 0.5),
    Percentile(measured, 0.99)));
return 0;

int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var value) ? value : fallback;
}

static double Percentile(List<double> sorted, double share) =>
    sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
