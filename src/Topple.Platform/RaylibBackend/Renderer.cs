using System.Numerics;
using Raylib_cs;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Draws the live scene each frame: the sky, a depth pass from the sun into the shadow map, then the lit pass.
/// Renderers sharing a mesh and a material go out as one instanced draw in both passes, so thousands of dominoes
/// cost a handful of calls; the batches and their matrix arrays are reused from frame to frame. The view is drawn
/// off-screen at the view scale and laid over the window; while nothing in the scene changes, that picture is
/// shown again instead of drawn.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly Engine engine;
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures;
    private readonly BatchCollector collector;
    private readonly ShaderProgram lit;
    private readonly ShaderProgram depth;
    private readonly ShadowMap shadowMap;
    private readonly LitUniforms uniforms;
    private readonly SceneFingerprint fingerprint = new();
    private readonly ViewTarget view;
    private readonly RenderQuality quality;
    private readonly Dictionary<InstanceBatch, MergedBatch> merged = [];
    private readonly List<InstanceBatch> unmerged = [];
    private int framesSinceShadowMap;

    internal Renderer(Engine engine, RenderQuality quality)
    {
        this.engine = engine;
        this.quality = quality;
        view = new ViewTarget(quality.ViewScale);
        collector = new BatchCollector(quality.LowDetailPixels);
        textures = GpuTextureCache.Of(engine);
        lit = new ShaderProgram("lit", ShaderSources.LitVertex, ShaderSources.LitFragment(quality.SoftShadows));
        depth = new ShaderProgram("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        lit.BindSampler(MaterialMapIndex.Metalness, "shadowMap");
        uniforms = new LitUniforms(lit);
        shadowMap = new ShadowMap(quality.ShadowMapSize);
        if (!shadowMap.IsReady)
        {
            engine.Log.Error("The shadow map could not be set up on this graphics driver; the scene draws without shadows.");
        }
    }

    /// <summary>Instanced draw calls of the last frame, both passes.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Whether the last frame had to redraw the shadow map (a caster or the sun moved).</summary>
    public bool ShadowMapRedrawn { get; private set; }

    /// <summary>The 3D view's resolution as a multiple of the window's.</summary>
    public float ViewScale => view.Scale;

    /// <summary>Whether the last frame showed the kept picture of an unchanged scene instead of drawing it.</summary>
    public bool FrameRepeated { get; private set; }

    /// <summary>Renderers drawn in the last frame.</summary>
    public int Instances { get; private set; }

    /// <summary>
    /// Draws the field into the top <paramref name="viewSize"/> of a window of <paramref name="screenSize"/>; a
    /// strip kept along the bottom shows the sky's lower colour behind whatever covers it.
    /// </summary>
    public void Render(Vector2 screenSize, Vector2 viewSize)
    {
        var camera = Camera.Main;
        DrawCalls = 0;
        FrameRepeated = false;
        if (camera is null)
        {
            fingerprint.Invalidate();
            view.Drop();
            DrawSky(null, screenSize);
            return;
        }

        var registry = engine.Global<RenderRegistry>();
        collector.Collect(registry.Renderers, camera.GameObject.Position, camera.fieldOfView, viewSize.Y);
        Instances = collector.Instances;
        MergeCrowdedBatches();
        var light = registry.Lights.Count > 0 ? registry.Lights[0] : null;
        var shadows = light is { castShadows: true } && shadowMap.IsReady && collector.HasCasters;
        ShadowMapRedrawn = false;
        framesSinceShadowMap++;

        // While pieces move, the map may be refreshed only every few frames; once they stop, the pending change
        // is drawn on the next refresh.
        if (shadows && collector.Casters.EndFrame(light!.Direction) && framesSinceShadowMap >= quality.ShadowRefreshFrames)
        {
            framesSinceShadowMap = 0;
            DrawShadowPass(light.Direction);
            collector.Casters.MarkDrawn();
            ShadowMapRedrawn = true;
        }
        else if (!shadows)
        {
            collector.Casters.Invalidate();
        }

        DrawStrip(camera, screenSize, viewSize);
        fingerprint.Update(ViewState.Of(camera, light, shadows, viewSize), collector.DrawList);
        if (fingerprint.UnchangedFrames > 0 && !ShadowMapRedrawn && view.IsHeld)
        {
            view.Show(viewSize);
            FrameRepeated = true;
            return;
        }

        if (!view.Begin(viewSize))
        {
            // Without an off-screen target the view is drawn straight into the window, above the strip; GL counts
            // viewport rows from the bottom.
            DrawSky(camera, screenSize);
            Rlgl.Viewport(0, (int)MathF.Round(screenSize.Y - viewSize.Y), (int)viewSize.X, (int)viewSize.Y);
            DrawLitPass(camera, light, shadows, viewSize);
            Rlgl.Viewport(0, 0, (int)screenSize.X, (int)screenSize.Y);
            return;
        }

        DrawSky(camera, view.Size);
        DrawLitPass(camera, light, shadows, viewSize);
        view.End();
        view.Show(viewSize);
    }

    public void Dispose()
    {
        view.Dispose();
        shadowMap.Dispose();
        foreach (var batch in merged.Values)
        {
            batch.Dispose();
        }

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

    /// <summary>Paints the reserved strip under the view in the sky's lower colour.</summary>
    private static void DrawStrip(Camera camera, Vector2 screenSize, Vector2 viewSize)
    {
        if (viewSize.Y < screenSize.Y)
        {
            var top = (int)viewSize.Y;
            Raylib.DrawRectangle(0, top, (int)screenSize.X, (int)screenSize.Y - top, RaylibConvert.ToRaylib(camera.backgroundColor));
        }
    }

    private void DrawShadowPass(Vector3 lightDirection)
    {
        shadowMap.Fit(lightDirection, collector.CastersMin, collector.CastersMax);
        Raylib.BeginTextureMode(shadowMap.Target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        BeginMatrices(shadowMap.View, shadowMap.Projection);

        // Only back faces go into the map: a lit surface is then never compared against itself.
        Rlgl.SetCullFace(0);
        foreach (var batch in collector.DrawList)
        {
            if (batch.CastShadows && batch.Mesh.LowDetail is null && merged.TryGetValue(batch, out var mergedCasters))
            {
                DrawCalls += mergedCasters.Draw(depth.Material);
            }
            else if (batch.CastShadows)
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
        foreach (var batch in collector.DrawList)
        {
            var isMerged = merged.TryGetValue(batch, out var mergedPieces);
            uniforms.SetMaterial(batch, isMerged);
            lit.SetTexture(MaterialMapIndex.Albedo, textures.Get(batch.Material.Texture));
            if (isMerged)
            {
                DrawCalls += mergedPieces!.Draw(lit.Material);
                continue;
            }

            Raylib.DrawMeshInstanced(meshes.Get(batch.Mesh), lit.Material, batch.Transforms, batch.Count);
            DrawCalls++;
        }

        Raylib.EndMode3D();
    }

    /// <summary>Batches crowded enough are drawn as merged world-space meshes; others stay instanced.</summary>
    private void MergeCrowdedBatches()
    {
        foreach (var batch in collector.DrawList)
        {
            if (batch.Count >= quality.MergedBatchMinimum)
            {
                if (!merged.TryGetValue(batch, out var pieces))
                {
                    pieces = new MergedBatch(batch.Mesh);
                    merged[batch] = pieces;
                }

                pieces.Update(batch.Transforms, batch.Count, batch.Material);
            }
        }

        // Batches that emptied or thinned out go back to instancing and give their meshes back.
        unmerged.Clear();
        foreach (var (batch, pieces) in merged)
        {
            if (batch.Count < quality.MergedBatchMinimum)
            {
                pieces.Dispose();
                unmerged.Add(batch);
            }
        }

        foreach (var batch in unmerged)
        {
            merged.Remove(batch);
        }
    }

    /// <summary>Enters raylib's 3D mode, then replaces its matrices with the game's own.</summary>
    private static void BeginMatrices(in Matrix4x4 view, in Matrix4x4 glProjection)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(glProjection));
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(view));
    }
}
