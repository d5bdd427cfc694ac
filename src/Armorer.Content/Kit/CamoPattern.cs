namespace Armorer.Content.Kit;

/// <summary>The procedural camouflage patterns of <see cref="CamoPatterns"/>.</summary>
public enum CamoPattern
{
    Woodland,
    Digital,
    Tiger,
    Splinter,
    Urban,
    DesertDots,
}
