using System.Numerics;

namespace Topple.App.Showcase;

/// <summary>
/// Where the showcase's dominoes stand: gently waving rows running away from the camera, a piece every
/// <see cref="Spacing"/> along each row. Rows keep their length and gap; more pieces make more rows, and the
/// field and the camera's distance grow with them.
/// </summary>
internal sealed class ShowcaseLayout
{
    public const float Spacing = 0.1f;
    private const float RowGap = 0.25f;
    private const float BaseDepth = 6.6f;
    private const float Amplitude = 0.26f;
    private const float Wavelength = 2.4f;
    private const int BaseCount = 1000;

    public ShowcaseLayout(int count)
    {
        count = Math.Max(count, 1);
        Scale = MathF.Sqrt((float)count / BaseCount);
        Depth = BaseDepth * Scale;
        var perRow = RowLength(Depth);
        var rows = (int)Math.Ceiling((double)count / perRow);
        Width = rows * RowGap;
        for (var row = 0; row < rows && Pieces.Count < count; row++)
        {
            AddRow((-Width / 2f) + (RowGap * (row + 0.5f)), count);
        }
    }

    /// <summary>How much larger than the 1,000-piece field this one is, along each side.</summary>
    public float Scale { get; }

    public float Width { get; }

    public float Depth { get; }

    public List<(Vector3 Position, Vector3 Forward)> Pieces { get; } = [];

    private static float X(float x0, float z) => x0 + (Amplitude * MathF.Sin(2f * MathF.PI * z / Wavelength));

    private static Vector3 Tangent(float z) => Vector3.Normalize(new Vector3(X(0f, z + 0.001f) - X(0f, z), 0f, 0.001f));

    private static int RowLength(float depth)
    {
        var pieces = 0;
        for (var z = -depth / 2f; z <= depth / 2f; z += Spacing * Tangent(z).Z)
        {
            pieces++;
        }

        return pieces;
    }

    private void AddRow(float x0, int count)
    {
        // Steps go by arc length, so pieces stay evenly spaced where the row bends.
        for (var z = -Depth / 2f; z <= Depth / 2f && Pieces.Count < count; z += Spacing * Tangent(z).Z)
        {
            Pieces.Add((new Vector3(X(x0, z), 0f, z), Tangent(z)));
        }
    }
}
