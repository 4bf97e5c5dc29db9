using System.Numerics;
using Raylib_cs;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Draws the live scene each frame: the sky, a depth pass from the sun into the shadow map, then the lit pass.
/// Renderers sharing a mesh and a material go out as one instanced draw in both passes, so thousands of dominoes
/// cost a handful of calls; the batches and their matrix arrays are reused from frame to frame. Fallen pieces that
/// lie still keep their shadows in a map of their own, so a refresh redraws only the others. The view is drawn
/// off-screen at the view scale and laid over the window; while nothing in the scene changes, that picture is
/// shown again instead of drawn. On a software rasteriser a view that changes every frame is drawn straight into
/// the window instead, and surfaces are lit per vertex (<see cref="VertexLitPrograms"/>).
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly Engine engine;
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures;
    private readonly BatchCollector collector;
    private readonly LitProgram lit;
    private readonly VertexLitPrograms vertexLit;
    private readonly ShaderProgram depth;
    private readonly ShadowMap shadowMap;
    private readonly SceneFingerprint fingerprint = new();
    private readonly ViewTarget view;
    private readonly RenderQuality quality;
    /// <summary>World units kept free around the shadow casters when the kept shadow map is fitted.</summary>
    private const float ShadowFitRoom = 0.1f;

    private readonly MergedChunkPool mergedChunks = new();
    private readonly Dictionary<InstanceBatch, MergedBatch> merged = [];

    /// <summary>Crowded caster layers merged like the lit pass's batches; brought up to date only when drawn.</summary>
    private readonly Dictionary<InstanceBatch, MergedBatch> mergedCasters = [];
    private readonly List<InstanceBatch> unmerged = [];
    private readonly ShadowRefreshSchedule shadowRefreshes;

    internal Renderer(Engine engine, RenderQuality quality)
    {
        this.engine = engine;
        this.quality = quality;
        view = new ViewTarget(quality.ViewScale);
        collector = new BatchCollector(quality.LowDetailPixels);
        shadowRefreshes = new ShadowRefreshSchedule(quality.ShadowRefreshSeconds, quality.DefersLiveShadowsAfterBake);
        textures = GpuTextureCache.Of(engine);
        lit = new LitProgram("lit", ShaderSources.LitVertex, ShaderSources.LitFragment(quality.SoftShadows));
        vertexLit = new VertexLitPrograms(quality.SoftShadows);
        depth = new ShaderProgram("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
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
        ShadowMapRedrawn = quality.ShowsShadowRefreshLate && shadowMap.ShowDrawn();

        var work = ShadowWork.None;
        if (shadows)
        {
            var bakeDue = collector.BakeDue || !shadowMap.Covers(light!.Direction, collector.CastersMin, collector.CastersMax);
            work = shadowRefreshes.Next(engine.Time.UnscaledTime, collector.Casters.EndFrame(light!.Direction), bakeDue, shadowMap.HasShown);
            DrawShadowPass(work, light.Direction);
        }

        if (work is not (ShadowWork.None or ShadowWork.BakeOnly))
        {
            collector.Casters.MarkDrawn();
            if (!quality.ShowsShadowRefreshLate || !shadowMap.HasShown)
            {
                shadowMap.ShowDrawn();
            }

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
            mergedChunks.TopUp();
            return;
        }

        // A software rasteriser draws a view at the window's size that changes from frame to frame straight into
        // the window: there is no picture worth keeping, and laying a copy over the window would cost as much again
        // as the sky. The first frame that repeats the last one goes into the target, so later ones can show it.
        var keepPicture = !quality.DrawsChangingViewDirect || view.Scale != 1f || fingerprint.UnchangedFrames > 0;
        if (!keepPicture || !view.Begin(viewSize))
        {
            // Straight into the window, above the strip; GL counts viewport rows from the bottom.
            view.Drop();
            DrawSky(camera, viewSize);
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
        foreach (var batch in merged.Values.Concat(mergedCasters.Values))
        {
            batch.Dispose();
        }

        mergedChunks.Dispose();

        lit.Dispose();
        vertexLit.Dispose();
        depth.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }

    /// <summary>Clears the whole target to the sky's lower colour and runs the sky's gradient down <paramref name="skySize"/>.</summary>
    private static void DrawSky(Camera? camera, Vector2 skySize)
    {
        var bottom = camera?.backgroundColor ?? Rendering.Color.Black;
        Raylib.ClearBackground(RaylibConvert.ToRaylib(bottom));
        if (camera?.backgroundTopColor is { } top)
        {
            Raylib.DrawRectangleGradientV(0, 0, (int)skySize.X, (int)skySize.Y, RaylibConvert.ToRaylib(top), RaylibConvert.ToRaylib(bottom));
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

    /// <summary>
    /// Pieces that fell and lie still keep their shadows in a map of their own, drawn again only when enough of them
    /// came to rest or one of them moved; each refresh copies it and draws the other casters over the copy.
    /// </summary>
    private void DrawShadowPass(ShadowWork work, Vector3 lightDirection)
    {
        if (work is not (ShadowWork.None or ShadowWork.Live))
        {
            BakeStill(lightDirection);
        }

        switch (work)
        {
            case ShadowWork.Live:
                DrawLiveMap(startFromStill: true, collector.LiveCasters, collector.RestingCasterBatches);
                break;
            case ShadowWork.BakeThenLive:
                DrawLiveMap(startFromStill: true, collector.LiveCasters);
                break;
            case ShadowWork.BakeThenWholeLive:
                DrawLiveMap(startFromStill: false, collector.BakedCasters, collector.RestingCasterBatches, collector.LiveCasters);
                break;
        }
    }

    /// <summary>Fits the maps around the casters and draws the resting ones into the kept map.</summary>
    private void BakeStill(Vector3 lightDirection)
    {
        // A little room around the casters, so pieces falling at the field's edge or lying lower than they stood do
        // not force a new fit.
        var room = new Vector3(ShadowFitRoom);
        shadowMap.Fit(lightDirection, collector.CastersMin - room, collector.CastersMax + room);
        BeginShadowTarget(shadowMap.Still, startFromStill: false);
        DrawCasters(collector.BakedCasters);
        DrawCasters(collector.RestingCasterBatches);
        EndShadowTarget();
        collector.Resting.MarkBaked();
    }

    private void DrawLiveMap(bool startFromStill, params ReadOnlySpan<CasterBatches> layers)
    {
        BeginShadowTarget(shadowMap.NextTarget(), startFromStill);
        foreach (var layer in layers)
        {
            DrawCasters(layer);
        }

        EndShadowTarget();
    }

    private void BeginShadowTarget(RenderTexture2D target, bool startFromStill)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        if (startFromStill)
        {
            shadowMap.CopyStillIntoTarget();
        }

        BeginMatrices(shadowMap.Fitted.View, shadowMap.Fitted.Projection);

        // Only back faces go into the map: a lit surface is then never compared against itself.
        Rlgl.SetCullFace(0);
    }

    private static void EndShadowTarget()
    {
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    private void DrawCasters(CasterBatches casters)
    {
        foreach (var batch in casters.DrawList)
        {
            if (batch.Count >= quality.MergedBatchMinimum)
            {
                if (!mergedCasters.TryGetValue(batch, out var pieces))
                {
                    pieces = new MergedBatch(batch.Mesh, mergedChunks);
                    mergedCasters[batch] = pieces;
                }

                pieces.Update(batch.Transforms, batch.Count, batch.Material);
                DrawCalls += pieces.Draw(depth.Material);
                continue;
            }

            Raylib.DrawMeshInstanced(meshes.Get(batch.Mesh), depth.Material, batch.Transforms, batch.Count);
            DrawCalls++;
        }
    }

    private void DrawLitPass(Camera camera, DirectionalLight? light, bool shadows, Vector2 screenSize)
    {
        var view = camera.ViewMatrix;
        BeginMatrices(view, RaylibConvert.ToGlProjection(camera.ProjectionMatrix(screenSize)));
        var map = shadows ? shadowMap.Shown.Depth : GpuTextureCache.White;
        foreach (var program in quality.VertexLighting ? vertexLit.All : [lit])
        {
            program.Uniforms.SetFrame(camera, light, shadows, shadowMap);
            program.SetShadowMap(map);
        }

        foreach (var batch in collector.DrawList)
        {
            var isMerged = merged.TryGetValue(batch, out var mergedPieces);
            var program = !quality.VertexLighting ? lit
                : isMerged ? vertexLit.For(flatFaces: !mergedPieces!.HasPicture, picture: mergedPieces.HasPicture)
                : vertexLit.For(flatFaces: false, picture: batch.Material.Texture is not null);
            program.Uniforms.SetMaterial(batch, isMerged);
            program.Program.SetTexture(MaterialMapIndex.Albedo, textures.Get(batch.Material.Texture));
            if (isMerged)
            {
                DrawCalls += mergedPieces!.Draw(program.Material);
                continue;
            }

            Raylib.DrawMeshInstanced(meshes.Get(batch.Mesh), program.Material, batch.Transforms, batch.Count);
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
                    pieces = new MergedBatch(batch.Mesh, mergedChunks);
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
