using SkiaSharp;

namespace Salon.Content.Art.Necklace;

internal enum ChainKind { Fine, Beads, Pearls, Cord, Chunky, Choker }

internal enum PendantKind { None, Heart, Star, Drop, Flower, Moon, Locket, Bow, Tag, Tooth, Coin, Butterfly, Cluster }

/// <summary>How one necklace looks: its chain, metal, pendant and how many strands.</summary>
internal sealed record NecklaceStyle(ChainKind Chain, SKColor Metal, PendantKind Pendant, SKColor Stone, int Strands = 1);
