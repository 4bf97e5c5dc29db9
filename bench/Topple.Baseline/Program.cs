using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Topple.BaselineField;

// The yardstick for the game's frame figures: a plain raylib program with nothing of the game in it, drawing
// the same number of lit boxes (a domino's size) on a ground plane, in the same window, all moving as a falling
// field moves, with one DrawMeshInstanced call a frame. Run it beside the game's --frame-report in the same
// session, and give the game's figures as a ratio to these.
//
//   Topple.Baseline [--boxes N] [--frames N] [--warm-up N] [--screenshot FILE.png]
var field = new FallingField(FrameTimes.Option(args, "--boxes", 1995));
var frames = FrameTimes.Option(args, "--frames", 600);
var times = new FrameTimes("baseline", field.Count, FrameTimes.Option(args, "--warm-up", 30));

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
var box = Raylib.GenMeshCube(FallingField.BoxWidth, FallingField.BoxHeight, FallingField.BoxDepth);

var clock = Stopwatch.StartNew();
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    var start = clock.Elapsed.TotalMilliseconds;
    field.Move((float)clock.Elapsed.TotalSeconds);

    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(252, 228, 204, 255));
    Raylib.BeginMode3D(field.Camera);
    Raylib.DrawPlane(new Vector3(0f, FallingField.Ground, 0f), new Vector2(field.Width + 0.8f, field.Depth + 0.8f), new Color(226, 210, 188, 255));
    Raylib.DrawMeshInstanced(box, material, field.Transforms, field.Count);
    Raylib.EndMode3D();
    Raylib.EndDrawing();
    times.Add(clock.Elapsed.TotalMilliseconds - start);
}

return RunEnd.Finish(args, times);
