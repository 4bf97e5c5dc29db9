using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Topple.BaselineField;

// The yardstick with the game's look: a plain raylib program drawing what the game draws in a falling frame, the way
// raylib's own examples draw it and with no optimisation of the game's. The bare baseline's boxes and motion; a
// platform of two slabs; a 1,024² shadow map rendered from the sun every frame and sampled with four lookups; light
// per pixel; a sky gradient; four participants' bars with names and shares; and an advert banner along the bottom.
//
//   Topple.FeatureBaseline [--boxes N] [--frames N] [--warm-up N] [--screenshot FILE.png]
const int Width = 540;
const int Height = 960;
const int ShadowMapResolution = 1024;
const int ShadowMapSlot = 10;

var field = new FallingField(FrameTimes.Option(args, "--boxes", 1995));
var frames = FrameTimes.Option(args, "--frames", 600);
var times = new FrameTimes("feature-baseline", field.Count, FrameTimes.Option(args, "--warm-up", 30));

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(Width, Height, "Topple feature baseline");
Raylib.SetTargetFPS(0);

var lightDir = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.55f));
var camera = field.Camera;
var lightCamera = new Camera3D(-lightDir * (field.Depth + 2.4f), Vector3.Zero, Vector3.UnitY, MathF.Max(field.Width, field.Depth) + 2.4f, CameraProjection.Orthographic);

var litInstanced = LitShader(FeatureShaders.InstancedVertex);
unsafe
{
    litInstanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(litInstanced, "instanceTransform");
}

var litPlain = LitShader(FeatureShaders.PlainVertex);
var depthInstanced = Raylib.LoadShaderFromMemory(FeatureShaders.InstancedVertex, FeatureShaders.DepthFragment);
unsafe
{
    depthInstanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(depthInstanced, "instanceTransform");
}

var box = Raylib.GenMeshCube(FallingField.BoxWidth, FallingField.BoxHeight, FallingField.BoxDepth);
var boxLit = Material(litInstanced, new Color(92, 140, 210, 255));
var boxDepth = Material(depthInstanced, Color.White);
var topSlab = Raylib.GenMeshCube(field.Width + 0.6f, 0.12f, field.Depth + 0.6f);
var lowerSlab = Raylib.GenMeshCube(field.Width + 0.9f, 0.3f, field.Depth + 0.9f);
var topLit = Material(litPlain, new Color(232, 214, 190, 255));
var lowerLit = Material(litPlain, new Color(176, 150, 124, 255));
var shadowMap = LoadShadowmapRenderTexture(ShadowMapResolution, ShadowMapResolution);

var participants = new[] { ("You", new Color(70, 150, 235, 255)), ("Mira", new Color(235, 95, 85, 255)), ("Oskar", new Color(90, 190, 110, 255)), ("Lena", new Color(240, 185, 60, 255)) };

var clock = Stopwatch.StartNew();
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    var start = clock.Elapsed.TotalMilliseconds;
    var t = (float)clock.Elapsed.TotalSeconds;
    field.Move(t);

    // The sun's view of the casters, into the shadow map.
    Raylib.BeginTextureMode(shadowMap);
    Raylib.ClearBackground(Color.White);
    Raylib.BeginMode3D(lightCamera);
    var lightView = Rlgl.GetMatrixModelview();
    var lightProjection = Rlgl.GetMatrixProjection();
    Raylib.DrawMeshInstanced(box, boxDepth, field.Transforms, field.Count);
    Raylib.EndMode3D();
    Raylib.EndTextureMode();
    var lightViewProjection = Raymath.MatrixMultiply(lightView, lightProjection);

    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.White);
    Raylib.DrawRectangleGradientV(0, 0, Width, Height, new Color(120, 176, 226, 255), new Color(252, 228, 204, 255));

    foreach (var shader in (Shader[])[litInstanced, litPlain])
    {
        Raylib.SetShaderValueMatrix(shader, Raylib.GetShaderLocation(shader, "lightVP"), lightViewProjection);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "viewPos"), camera.Position, ShaderUniformDataType.Vec3);
    }

    Raylib.BeginMode3D(camera);
    Rlgl.ActiveTextureSlot(ShadowMapSlot);
    Rlgl.EnableTexture(shadowMap.Depth.Id);
    Raylib.DrawMesh(lowerSlab, lowerLit, Raymath.MatrixTranslate(0f, FallingField.Ground - 0.27f, 0f));
    Raylib.DrawMesh(topSlab, topLit, Raymath.MatrixTranslate(0f, FallingField.Ground - 0.06f, 0f));
    Raylib.DrawMeshInstanced(box, boxLit, field.Transforms, field.Count);
    Raylib.EndMode3D();

    // The round's interface: a bar per participant with its share, and the banner.
    for (var i = 0; i < participants.Length; i++)
    {
        var (name, colour) = participants[i];
        var share = 0.1f + (0.15f * (1f + MathF.Sin((t * 0.7f) + i)));
        var bar = new Rectangle(20, 20 + (i * 44), Width - 40, 36);
        Raylib.DrawRectangleRounded(bar, 0.5f, 8, new Color(255, 255, 255, 200));
        Raylib.DrawRectangleRounded(bar with { Width = bar.Width * share }, 0.5f, 8, colour);
        Raylib.DrawText(name, (int)bar.X + 12, (int)bar.Y + 8, 20, Color.DarkGray);
        Raylib.DrawText($"{share * 100f:0}%", (int)(bar.X + bar.Width) - 60, (int)bar.Y + 8, 20, Color.DarkGray);
    }

    Raylib.DrawRectangle(0, Height - 84, Width, 84, new Color(40, 44, 60, 255));
    Raylib.DrawRectangleLines(6, Height - 78, Width - 12, 72, Color.Gold);
    Raylib.DrawText("Play the new level now!", 24, Height - 56, 28, Color.RayWhite);
    Raylib.EndDrawing();
    times.Add(clock.Elapsed.TotalMilliseconds - start);
}

return RunEnd.Finish(args, times);

Shader LitShader(string vertex)
{
    var shader = Raylib.LoadShaderFromMemory(vertex, FeatureShaders.LitFragment);
    Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDir"), lightDir, ShaderUniformDataType.Vec3);
    Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowMap"), ShadowMapSlot, ShaderUniformDataType.Int);
    Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowMapResolution"), ShadowMapResolution, ShaderUniformDataType.Int);
    return shader;
}

static Material Material(Shader shader, Color colour)
{
    var material = Raylib.LoadMaterialDefault();
    material.Shader = shader;
    unsafe
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
    }

    return material;
}

// As raylib's shadow-map example makes it: a framebuffer with only a depth texture attached.
static RenderTexture2D LoadShadowmapRenderTexture(int width, int height)
{
    var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
    Rlgl.EnableFramebuffer(target.Id);
    target.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(width, height, false), Width = width, Height = height, Format = (PixelFormat)19, Mipmaps = 1 };
    target.Texture = target.Depth with { Id = 0 };
    Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
    Rlgl.DisableFramebuffer();
    return target;
}
