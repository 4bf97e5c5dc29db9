using System.Numerics;
using Raylib_cs;

namespace Topple.BaselineField;

/// <summary>
/// The field both baselines draw: as many boxes (a domino's size) as the game stands, in rows 0.105 apart, a box
/// every 0.1 along each row, 34 rows of 56 as the big level stands them; a larger count widens and lengthens the
/// field alike and the camera backs away with it, as the game's author scenes do. A wave runs along the field every
/// four seconds and each box tips over in 0.4 s as it passes, then rises again.
/// </summary>
public sealed class FallingField
{
    public const float BoxWidth = 0.1f;
    public const float BoxHeight = 0.2f;
    public const float BoxDepth = 0.03f;

    /// <summary>The height of the ground the boxes stand on.</summary>
    public const float Ground = 0.2f;

    private const int BaseColumns = 34;
    private const int BaseRows = 56;
    private const float ColumnGap = 0.105f;
    private const float RowGap = 0.1f;
    private readonly Vector3[] places;

    public FallingField(int boxes)
    {
        var scale = MathF.Max(1f, MathF.Sqrt(boxes / (float)(BaseColumns * BaseRows)));
        var columns = (int)MathF.Ceiling(BaseColumns * scale);
        var rows = (int)MathF.Ceiling(BaseRows * scale);
        Width = columns * ColumnGap;
        Depth = rows * RowGap;
        places = new Vector3[boxes];
        for (var i = 0; i < boxes; i++)
        {
            places[i] = new Vector3((-Width / 2f) + 0.005f + (i % columns * ColumnGap), Ground, (-Depth / 2f) + 0.02f + (i / columns % rows * RowGap));
        }

        Transforms = new Matrix4x4[boxes];
        Camera = new Camera3D(new Vector3(0f, 6.3f, -3.6f) * scale, new Vector3(0f, 0f, 0.35f) * scale, Vector3.UnitY, 50f, CameraProjection.Perspective);
    }

    public int Count => places.Length;

    public float Width { get; }

    public float Depth { get; }

    /// <summary>The portrait view over the whole field.</summary>
    public Camera3D Camera { get; }

    /// <summary>Each box's model matrix in raylib's layout (column vectors), as DrawMeshInstanced takes them.</summary>
    public Matrix4x4[] Transforms { get; }

    public void Move(float seconds)
    {
        for (var i = 0; i < places.Length; i++)
        {
            var phase = ((seconds * 0.25f) - ((places[i].Z + (Depth / 2f)) / Depth * 0.8f)) % 1f;
            var angle = Math.Clamp((phase < 0 ? phase + 1f : phase) * 10f, 0f, 1f) * 1.45f;
            var pivot = Matrix4x4.CreateTranslation(0f, BoxHeight / 2f, 0f) * Matrix4x4.CreateRotationX(angle) * Matrix4x4.CreateTranslation(places[i]);
            Transforms[i] = Matrix4x4.Transpose(pivot);
        }
    }
}
