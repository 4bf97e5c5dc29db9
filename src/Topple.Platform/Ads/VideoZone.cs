namespace Topple.Platform.Ads;

/// <summary>A placement of the video network: plain videos may be skipped, rewarded ones pay when finished.</summary>
public sealed record VideoZone(string Id, bool Rewarded);
