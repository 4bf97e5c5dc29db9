using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// Marks a child of a <see cref="VerticalLayout"/> of several columns that takes a row of its own (a section's
/// header over its entries) instead of a column's cell.
/// </summary>
public sealed class WholeRow : Component;
