/*
 * Two positions; Top is zero, so an unset value means Top.
 */
namespace Topple.Platform.Ads;

public enum AdPosition
{
    Top,
    Bottom,
}
