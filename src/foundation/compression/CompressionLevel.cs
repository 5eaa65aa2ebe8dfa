namespace Utils.IO.Compression;

/// <summary>How hard to compress, by zlib's numbers.</summary>
public enum CompressionLevel
{
    None,
    Level1,
    Level2,
    Level3,
    Level4,
    Level5,
    Level6,
    Level7,
    Level8,
    Level9,

    BestSpeed = Level1,
    Default = Level6,
    BestCompression = Level9,
}
