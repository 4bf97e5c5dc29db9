/*
 * Tells Biquad which coefficients to build; an unlisted value yields low-pass.
 */
namespace Topple.App.Sound.Synthesis;

internal enum FilterShape
{
    LowPass,
    HighPass,
    BandPass,
}
