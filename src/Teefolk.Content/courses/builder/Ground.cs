namespace Teefolk.Content;

/// <summary>What can be painted on land. Where paints overlap, the later one in this list lies on top.</summary>
public enum Ground { Rough, Beach, Soil, FirstCut, Fairway, TeeBox, Collar, Green, Trim, Inlay, Ice, Shore, Sand, Cup }
