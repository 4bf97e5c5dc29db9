/*
 * Snapshots the window, camera and sun inputs of a frame as one value. As a record struct it
 * compares member by member, so two snapshots are equal only when every input is.
 */
using System.Numerics;
using Topple.Platform.Rendering;

namespace Topple.Platform.RaylibBackend;

/// <summary>The parts of a frame's 3D picture that come from the window, the camera and the sun rather than the batches.</summary>
internal readonly record struct ViewState(
    Vector2 ScreenSize,
    Matrix4x4 View,
    Matrix4x4 Projection,
    Vector3 CameraPosition,
    Color Background,
    Color? BackgroundTop,
    bool Shadows,
    Vector3 LightDirection,
    Color LightColor,
    float Intensity,
    Color SkyAmbient,
    Color GroundAmbient,
    float ShadowStrength,
    float ShadowSoftness)
{
    /// <summary>
    /// Without a light, the sun's values fall back to zeros and clear colours, so lightless frames
    /// agree on them; shadows is stored as passed, even then.
    /// </summary>
    public static ViewState Of(Camera camera, DirectionalLight? light, bool shadows, Vector2 screenSize) => new(
        screenSize,
        camera.ViewMatrix,
        camera.ProjectionMatrix(screenSize),
        camera.GameObject.Position,
        camera.backgroundColor,
        camera.backgroundTopColor,
        shadows,
        light?.Direction ?? Vector3.Zero,
        light?.color ?? Color.Clear,
        light?.intensity ?? 0f,
        light?.skyAmbient ?? Color.Clear,
        light?.groundAmbient ?? Color.Clear,
        light?.shadowStrength ?? 0f,
        light?.shadowSoftness ?? 0f);
}
