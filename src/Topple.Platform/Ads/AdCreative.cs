using Topple.Platform.Rendering;

namespace Topple.Platform.Ads;

/// <summary>One house advert: the game's own picture and words on its colours, never anything fetched.</summary>
public sealed record AdCreative(string Headline, string Body, Sprite? Picture, Color Backdrop, Color Accent);
