using System.Numerics;
using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The sun's depth picture of the shadow casters. Each frame its orthographic view is fitted around the casters'
/// bounds, so the texels go where the dominoes are; the bounds are snapped to whole texels so a still scene's
/// shadow edges do not crawl as pieces elsewhere move.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Room behind the casters for the surfaces they shade (the platform below them).</summary>
    private const float ReceiverDepth = 20f;

    private readonly ShaderProgram copy = new("shadow copy", ShaderSources.DepthCopyVertex, ShaderSources.DepthCopyFragment);
    private Vector3 fittedLight;
    private Vector3 fittedMin;
    private Vector3 fittedMax;
    private readonly RenderTexture2D[] live = new RenderTexture2D[2];
    private readonly ShadowFit[] liveFits = new ShadowFit[2];
    private ShadowFit fit;
    private int drawn;
    private int shown = -1;

    public ShadowMap(int size)
    {
        Size = size;
        live[0] = DepthTarget(size, out var firstReady);
        live[1] = DepthTarget(size, out var secondReady);
        Still = DepthTarget(size, out var stillReady);
        IsReady = firstReady && secondReady && stillReady;
    }

    public int Size { get; }

    public bool IsReady { get; }

    /// <summary>The live map drawn last: the kept map of resting pieces copied in, the other casters drawn over it.</summary>
    private RenderTexture2D Target => live[drawn];

    /// <summary>The live map the lit pass reads and the fit it was drawn with.</summary>
    public RenderTexture2D Shown => live[Math.Max(shown, 0)];

    public ShadowFit ShownFit => liveFits[Math.Max(shown, 0)];

    /// <summary>Whether a live map was shown before, so a newer one may wait a frame to be shown.</summary>
    public bool HasShown => shown >= 0;

    /// <summary>The kept map of resting pieces, drawn again only when they change.</summary>
    public RenderTexture2D Still { get; }

    /// <summary>The current fit, which the next maps are drawn with.</summary>
    public ShadowFit Fitted => fit;

    /// <summary>Whether the current fit was made for this sun and holds these bounds, so the kept map still lines up.</summary>
    public bool Covers(Vector3 lightDirection, Vector3 boundsMin, Vector3 boundsMax) =>
        lightDirection == fittedLight && Vector3.Min(boundsMin, fittedMin) == fittedMin && Vector3.Max(boundsMax, fittedMax) == fittedMax;

    /// <summary>
    /// Makes the live map not shown the one to draw into. A software rasteriser may still be drawing the last frame
    /// from the map it shows; drawing a refresh into that same map would wait for it to finish, so refreshes take
    /// turns between two.
    /// </summary>
    public RenderTexture2D NextTarget()
    {
        drawn = shown == 0 ? 1 : 0;
        liveFits[drawn] = fit;
        return Target;
    }

    /// <summary>Makes the map drawn last the one the lit pass reads; false when it already was.</summary>
    public bool ShowDrawn()
    {
        var changed = shown != drawn;
        shown = drawn;
        return changed;
    }

    /// <summary>
    /// Starts the live map as a copy of the kept one; call inside the live map's texture mode, before its 3D mode.
    /// The copy is drawn rather than blitted: a software rasteriser answers a blit into a target it is drawing by
    /// waiting for every draw queued before it, where a draw joins the queue like any other.
    /// </summary>
    public void CopyStillIntoTarget()
    {
        // Depth is written only while the depth test is on; the cleared target lets every copied depth through.
        Rlgl.EnableDepthTest();
        Raylib.BeginShaderMode(copy.Shader);
        Raylib.DrawTexture(Still.Depth, 0, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Fit(Vector3 lightDirection, Vector3 boundsMin, Vector3 boundsMax)
    {
        fittedLight = lightDirection;
        fittedMin = boundsMin;
        fittedMax = boundsMax;
        var centre = (boundsMin + boundsMax) / 2f;
        var radius = MathF.Max(0.01f, Vector3.Distance(boundsMin, boundsMax) / 2f);
        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(centre - (lightDirection * radius * 2f), centre, up);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? boundsMin.X : boundsMax.X, (i & 2) == 0 ? boundsMin.Y : boundsMax.Y, (i & 4) == 0 ? boundsMin.Z : boundsMax.Z);
            var v = Vector3.Transform(corner, view);
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        var extent = MathF.Max(max.X - min.X, max.Y - min.Y) * 1.02f;
        var texel = extent / Size;
        var middle = new Vector2(MathF.Round((min.X + max.X) / 2f / texel) * texel, MathF.Round((min.Y + max.Y) / 2f / texel) * texel);
        var half = extent / 2f;
        fit = new ShadowFit(view, RaylibConvert.ToGlProjection(Matrix4x4.CreateOrthographicOffCenter(
            middle.X - half, middle.X + half, middle.Y - half, middle.Y + half, MathF.Max(0.01f, -max.Z - 0.5f), -min.Z + ReceiverDepth)), texel);
    }

    public void Dispose()
    {
        copy.Dispose();

        // Unloading a framebuffer also deletes the depth texture attached to it.
        foreach (var target in (ReadOnlySpan<RenderTexture2D>)[live[0], live[1], Still])
        {
            if (target.Id != 0)
            {
                Rlgl.UnloadFramebuffer(target.Id);
            }
        }
    }

    private static RenderTexture2D DepthTarget(int size, out bool ready)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        ready = false;
        if (target.Id == 0)
        {
            return target;
        }

        Rlgl.EnableFramebuffer(target.Id);
        target.Depth = new Texture2D
        {
            Id = Rlgl.LoadTextureDepth(size, size, false),
            Width = size,
            Height = size,
            Mipmaps = 1,
        };
        target.Texture = target.Depth with { Id = 0 };
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        ready = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        return target;
    }
}
