namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Every skin of the game in shop order (a skin's index names its saved ownership) and the colours kept for
/// single-player bots.
/// </summary>
public sealed record SkinCatalog(IReadOnlyList<SkinDefinition> AllSkins, IReadOnlyList<SkinDefinition> OnlyBotSkins);
