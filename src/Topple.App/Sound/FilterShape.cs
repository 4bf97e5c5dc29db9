/*
 * Names three filter responses; the Synthesis namespace binds to its own enum instead.
 */
namespace Topple.App.Sound;

internal enum FilterShape
{
    LowPass,
    HighPass,
    BandPass,
}
