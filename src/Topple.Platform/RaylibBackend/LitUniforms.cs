/*
 * Feeds a lit shader program the values it draws with. Uniform locations are resolved at
 * construction, so the program must already be built by then. SetFrame writes what holds for a
 * whole frame (camera, sun, shadow map) and SetMaterial what differs between batches. Uniforms
 * keep their last value, so SetMaterial has to run again before a batch with another material,
 * mesh or shadow setting.
 */
using System.Numerics;
using Topple.Platform.Rendering;

namespace Topple.Platform.RaylibBackend;

/// <summary>The lit program's uniform locations, looked up once, and the values each frame and batch set.</summary>
internal sealed class LitUniforms(ShaderProgram program)
{
    private readonly int lightViewProjection = program.Location("lightViewProjection");
    private readonly int lightDirection = program.Location("lightDirection");
    private readonly int lightColor = program.Location("lightColor");
    private readonly int skyAmbient = program.Location("skyAmbient");
    private readonly int groundAmbient = program.Location("groundAmbient");
    private readonly int cameraPosition = program.Location("cameraPosition");
    private readonly int shadowStrength = program.Location("shadowStrength");
    private readonly int shadowEnabled = program.Location("shadowEnabled");
    private readonly int shadowStep = program.Location("shadowStep");
    private readonly int shadowBias = program.Location("shadowBias");
    private readonly int shadowNormalOffset = program.Location("shadowNormalOffset");
    private readonly int baseColor = program.Location("baseColor");
    private readonly int gradientColor = program.Location("gradientColor");
    private readonly int gradientAmount = program.Location("gradientAmount");
    private readonly int glossiness = program.Location("glossiness");
    private readonly int receiveShadows = program.Location("receiveShadows");
    private readonly int heightRange = program.Location("heightRange");
    private readonly int uvTiling = program.Location("uvTiling");

    public void SetFrame(Camera camera, DirectionalLight? light, bool shadows, ShadowMap shadowMap)
    {
        program.Set(cameraPosition, camera.GameObject.Position);
        if (light is null)
        {
            // With no sun, an even light from above keeps the scene readable.
            program.Set(lightDirection, -Vector3.UnitY);
            // A black sun removes diffuse light and highlight, so the shadow strength and step can
            // keep their last values unnoticed.
            program.Set(lightColor, Vector3.Zero);
            program.Set(skyAmbient, Vector3.One);
            // The two ambients blend by the normal's height: faces pointing up get 1, upright ones
            // 0.8, those pointing down 0.6.
            program.Set(groundAmbient, new Vector3(0.6f));
        }
        else
        {
            program.Set(lightDirection, light.Direction);
            program.Set(lightColor, RaylibConvert.ToLinear(light.color, light.intensity));
            program.Set(skyAmbient, RaylibConvert.ToLinear(light.skyAmbient));
            program.Set(groundAmbient, RaylibConvert.ToLinear(light.groundAmbient));
            program.Set(shadowStrength, Math.Clamp(light.shadowStrength, 0f, 1f));
            // Softness 2 on a map of size 2048 gives 2 / 2048, about 0.001; anything below 0.5
            // counts as 0.5, so the step stays above zero.
            program.Set(shadowStep, new Vector2(MathF.Max(0.5f, light.shadowSoftness) / shadowMap.Size));
        }

        program.Set(shadowEnabled, shadows ? 1f : 0f);
        if (shadows)
        {
            // View comes first because System.Numerics multiplies row vectors; ToRaylib turns the
            // product to the shader's column-vector form.
            program.Set(lightViewProjection, RaylibConvert.ToRaylib(shadowMap.ShownFit.View * shadowMap.ShownFit.Projection));
            // One and a half shadow texels in world units, so a coarser map pushes the lookup
            // further off the surface: texels of 0.02 give 0.03.
            program.Set(shadowNormalOffset, shadowMap.ShownFit.TexelWorldSize * 1.5f);
            program.Set(shadowBias, 0.0005f);
        }
    }

    /// <summary>
    /// Pass merged only for meshes with colours baked into their vertices; otherwise the material's
    /// tint is lost.
    /// </summary>
    public void SetMaterial(InstanceBatch batch, bool merged)
    {
        var material = batch.Material;
        if (!merged)
        {
            program.Set(baseColor, RaylibConvert.ToVector4(material.Color));
            program.Set(gradientColor, RaylibConvert.ToVector4(material.GradientTop ?? material.Color));
            program.Set(gradientAmount, material.GradientTop is null ? 0f : 1f);
        }
        else
        {
            // The merged meshes carry the material's colours and gradient in their vertices.
            program.Set(baseColor, new Vector4(1f, 1f, 1f, material.Color.A));
            // Keeps the gradient from being applied again over vertex colours that already hold
            // it.
            program.Set(gradientAmount, 0f);
        }

        program.Set(glossiness, Math.Clamp(material.Glossiness, 0f, 1f));
        program.Set(receiveShadows, batch.ReceiveShadows ? 1f : 0f);
        program.Set(uvTiling, material.TextureTiling);
        var low = batch.Mesh.BoundsMin.Y;
        var span = batch.Mesh.BoundsMax.Y - low;
        // Lowest height and inverse span: a mesh from 1 to 3 gives (1, 0.5). A flat mesh gets 0
        // instead of a division by zero.
        program.Set(heightRange, new Vector2(low, span > 1e-6f ? 1f / span : 0f));
    }
}
