using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The sun's view of one shadow map: its view, its orthographic projection (already in OpenGL's clip depth) and
/// the world units per texel, which the normal offset of the lookup scales with.
/// </summary>
internal readonly record struct ShadowFit(Matrix4x4 View, Matrix4x4 Projection, float TexelWorldSize);
