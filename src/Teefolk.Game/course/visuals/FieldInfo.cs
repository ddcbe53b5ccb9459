namespace Tovari;

/// <summary>A volume that bends grass: a sphere of radius 1 or a cube of side 1, posed and scaled by its node.</summary>
public sealed class FieldInfo : Component
{
    public DistanceFieldType distanceField;

    public enum DistanceFieldType { Sphere, Box }

    public DistanceFieldType GetDistanceFieldType() => distanceField;
}
