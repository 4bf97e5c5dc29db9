using Topple.Platform.Scenes;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.UI.Layout;

/// <summary>What the interface of one engine shares: the text metrics in use (real fonts once the window has them).</summary>
public sealed class UiEnvironment
{
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    public static UiEnvironment Of(Engine engine) => engine.Global<UiEnvironment>();
}
