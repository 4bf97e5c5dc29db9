namespace Topple.Platform.Ads;

/// <summary>What a rewarded advert says it paid; the game decides what it really gives.</summary>
public sealed record Reward(string Type, double Amount);
