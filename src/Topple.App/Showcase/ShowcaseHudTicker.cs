using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.App.Showcase;

/// <summary>
/// Keeps the showcase HUD's figures moving as a round would: the level's bar fills every frame, the shares
/// shift a few times a second, the clock counts down each second and coins trickle in. Texts change only when
/// the figure they show does, as the game's own screens change them.
/// </summary>
public sealed class ShowcaseHudTicker : Component
{
    /// <summary>The bar's fill, stretched across its track; it grows by its right edge, keeping its rounded ends.</summary>
    public RectTransform? progress;
    public Text? progressLabel;
    public Text? clock;
    public Text? coins;
    public Text[] shares = [];
    public float[] baseShares = [];

    /// <summary>Seconds one pass of the progress bar and of the clock takes.</summary>
    public float roundSeconds = 60f;

    /// <summary>The least share of the track the fill covers, so even an empty bar shows its rounded cap.</summary>
    public float minimumFill = 0.12f;

    protected override void Update()
    {
        var time = (float)Engine.Time.Time;
        var done = time % roundSeconds / roundSeconds;
        if (progress is not null)
        {
            progress.anchorMax = new System.Numerics.Vector2(MathF.Max(done, minimumFill), 1f);
        }

        Show(progressLabel, ShowcaseHud.Percent(done));
        var left = (int)MathF.Ceiling(roundSeconds - (time % roundSeconds));
        Show(clock, $"{left / 60}:{left % 60:00}");
        Show(coins, ShowcaseWidgets.Coins(1250 + (int)(time * 2)));

        // The shares drift against one another in steps of a quarter second, like pieces changing colour.
        var step = MathF.Floor(time * 4f);
        for (var i = 0; i < shares.Length && i < baseShares.Length; i++)
        {
            Show(shares[i], ShowcaseHud.Percent(baseShares[i] + (0.04f * MathF.Sin((step * 0.7f) + (i * 1.9f)))));
        }
    }

    private static void Show(Text? label, string value)
    {
        if (label is not null && label.text != value)
        {
            label.text = value;
        }
    }
}
