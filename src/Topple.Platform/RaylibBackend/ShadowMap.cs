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

    public ShadowMap(int size)
    {
        Size = size;
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return;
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
        IsReady = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        Target = target;
    }

    public int Size { get; }

    public bool IsReady { get; }

    public RenderTexture2D Target { get; }

    public Matrix4x4 View { get; private set; }

    /// <summary>The orthographic projection, already in OpenGL's clip depth.</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>World units per shadow texel in the current fit; the normal offset of the lookup scales with it.</summary>
    public float TexelWorldSize { get; private set; }

    public void Fit(Vector3 lightDirection, Vector3 boundsMin, Vector3 boundsMax)
    {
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
        View = view;
        Projection = RaylibConvert.ToGlProjection(Matrix4x4.CreateOrthographicOffCenter(
            middle.X - half, middle.X + half, middle.Y - half, middle.Y + half, MathF.Max(0.01f, -max.Z - 0.5f), -min.Z + ReceiverDepth));
        TexelWorldSize = texel;
    }

    public void Dispose()
    {
        if (Target.Id != 0)
        {
            // Unloading the framebuffer also deletes the depth texture attached to it.
            Rlgl.UnloadFramebuffer(Target.Id);
        }
    }
}
