using System.Numerics;
using Raylib_cs;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Platform.Window;

/// <summary>
/// Draws the live scene each frame: the sky, a depth pass from the sun into the shadow map, then the lit pass.
/// Renderers sharing a mesh and a material go out as one instanced draw in both passes, so thousands of dominoes
/// cost a handful of calls; the batches and their matrix arrays are reused from frame to frame.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>Batches that drew nothing for this many frames give their memory back.</summary>
    private const int IdleFramesBeforeDrop = 120;

    /// <summary>A mesh whose bounding sphere is narrower than this many pixels on screen draws its low-detail form.</summary>
    private const float LowDetailPixels = 9f;

    private readonly Engine engine;
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures;
    private readonly Dictionary<BatchKey, InstanceBatch> batches = [];
    private readonly List<InstanceBatch> drawList = [];
    private readonly List<BatchKey> dropped = [];
    private readonly ShaderProgram lit;
    private readonly ShaderProgram depth;
    private readonly ShadowMap shadowMap;
    private readonly LitUniforms uniforms;
    private readonly ShadowCasterHistory casters = new();
    private Vector3 castersMin;
    private Vector3 castersMax;

    internal Renderer(Engine engine, int shadowMapSize)
    {
        this.engine = engine;
        textures = GpuTextureCache.Of(engine);
        lit = new ShaderProgram("lit", ShaderSources.LitVertex, ShaderSources.LitFragment);
        depth = new ShaderProgram("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        lit.BindSampler(MaterialMapIndex.Metalness, "shadowMap");
        uniforms = new LitUniforms(lit);
        shadowMap = new ShadowMap(shadowMapSize);
        if (!shadowMap.IsReady)
        {
            engine.Log.Error("The shadow map could not be set up on this graphics driver; the scene draws without shadows.");
        }
    }

    /// <summary>Instanced draw calls of the last frame, both passes.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Whether the last frame had to redraw the shadow map (a caster or the sun moved).</summary>
    public bool ShadowMapRedrawn { get; private set; }

    /// <summary>Renderers drawn in the last frame.</summary>
    public int Instances { get; private set; }

    public void Render(Vector2 screenSize)
    {
        var camera = Camera.Main;
        DrawCalls = 0;
        if (camera is null)
        {
            DrawSky(null, screenSize);
            return;
        }

        var hasCasters = CollectBatches(camera, screenSize);
        var registry = engine.Global<RenderRegistry>();
        var light = registry.Lights.Count > 0 ? registry.Lights[0] : null;
        var shadows = light is { castShadows: true } && shadowMap.IsReady && hasCasters;
        ShadowMapRedrawn = false;
        if (shadows && casters.EndFrame(light!.Direction))
        {
            DrawShadowPass(light.Direction);
            casters.MarkDrawn();
            ShadowMapRedrawn = true;
        }
        else if (!shadows)
        {
            casters.Invalidate();
        }

        DrawSky(camera, screenSize);
        DrawLitPass(camera, light, shadows, screenSize);
    }

    public void Dispose()
    {
        shadowMap.Dispose();
        lit.Dispose();
        depth.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }

    private static void DrawSky(Camera? camera, Vector2 screenSize)
    {
        var bottom = camera?.backgroundColor ?? Rendering.Color.Black;
        Raylib.ClearBackground(RaylibConvert.ToRaylib(bottom));
        if (camera?.backgroundTopColor is { } top)
        {
            Raylib.DrawRectangleGradientV(0, 0, (int)screenSize.X, (int)screenSize.Y, RaylibConvert.ToRaylib(top), RaylibConvert.ToRaylib(bottom));
        }
    }

    /// <summary>Sorts this frame's renderers into batches; true when any casts a shadow.</summary>
    private bool CollectBatches(Camera camera, Vector2 screenSize)
    {
        var eye = camera.GameObject.Position;
        var pixelsPerUnit = screenSize.Y / (2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
        var detailLimit = LowDetailPixels * LowDetailPixels / (pixelsPerUnit * pixelsPerUnit);
        foreach (var batch in batches.Values)
        {
            batch.Clear();
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var instances = 0;
        casters.BeginFrame();
        foreach (var renderer in engine.Global<RenderRegistry>().Renderers)
        {
            if (renderer.mesh is not { } mesh || renderer.material is not { } material)
            {
                continue;
            }

            var world = renderer.GameObject.WorldMatrix;
            var radius = mesh.BoundingRadius * MaxScale(world);
            var shown = mesh.LowDetail is { } simple && radius * radius < detailLimit * Vector3.DistanceSquared(eye, world.Translation) ? simple : mesh;
            var key = new BatchKey(shown, material, renderer.castShadows, renderer.receiveShadows);
            if (!batches.TryGetValue(key, out var target))
            {
                target = new InstanceBatch(shown, material, key.CastShadows, key.ReceiveShadows);
                batches[key] = target;
            }

            target.Add(RaylibConvert.ToRaylib(world));
            instances++;
            if (renderer.castShadows)
            {
                casters.Record(target.Transforms[target.Count - 1], mesh);
                var centre = world.Translation;
                var reach = new Vector3(radius);
                min = Vector3.Min(min, centre - reach);
                max = Vector3.Max(max, centre + reach);
            }
        }

        drawList.Clear();
        dropped.Clear();
        foreach (var (key, batch) in batches)
        {
            if (batch.Count > 0)
            {
                batch.IdleFrames = 0;
                drawList.Add(batch);
            }
            else if (++batch.IdleFrames > IdleFramesBeforeDrop)
            {
                dropped.Add(key);
            }
        }

        foreach (var key in dropped)
        {
            batches.Remove(key);
        }

        // Crowded batches (the pieces) first, so the big surfaces under them fail the depth test early.
        drawList.Sort(static (a, b) => b.Count.CompareTo(a.Count));

        Instances = instances;
        castersMin = min;
        castersMax = max;
        return min.X <= max.X;
    }

    private void DrawShadowPass(Vector3 lightDirection)
    {
        shadowMap.Fit(lightDirection, castersMin, castersMax);
        Raylib.BeginTextureMode(shadowMap.Target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        BeginMatrices(shadowMap.View, shadowMap.Projection);

        // Only back faces go into the map: a lit surface is then never compared against itself.
        Rlgl.SetCullFace(0);
        foreach (var batch in drawList)
        {
            if (batch.CastShadows)
            {
                Raylib.DrawMeshInstanced(meshes.Get(batch.Mesh.LowDetail ?? batch.Mesh), depth.Material, batch.Transforms, batch.Count);
                DrawCalls++;
            }
        }

        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    private void DrawLitPass(Camera camera, DirectionalLight? light, bool shadows, Vector2 screenSize)
    {
        var view = camera.ViewMatrix;
        BeginMatrices(view, RaylibConvert.ToGlProjection(camera.ProjectionMatrix(screenSize)));
        uniforms.SetFrame(camera, light, shadows, shadowMap);
        lit.SetTexture(MaterialMapIndex.Metalness, shadows ? shadowMap.Target.Depth : GpuTextureCache.White);
        foreach (var batch in drawList)
        {
            uniforms.SetMaterial(batch);
            lit.SetTexture(MaterialMapIndex.Albedo, textures.Get(batch.Material.Texture));
            Raylib.DrawMeshInstanced(meshes.Get(batch.Mesh), lit.Material, batch.Transforms, batch.Count);
            DrawCalls++;
        }

        Raylib.EndMode3D();
    }

    /// <summary>Enters raylib's 3D mode, then replaces its matrices with the game's own.</summary>
    private static void BeginMatrices(in Matrix4x4 view, in Matrix4x4 glProjection)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(glProjection));
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(view));
    }

    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
