namespace Teefolk.Game;

/// <summary>Tells the grass materials, every frame, where the volumes that bend them are.</summary>
public sealed class GrassFieldManager : Component
{
    public const int MaxFields = 100;

    /// <summary>The mask of the layers whose markers count.</summary>
    public int fieldLayers = ~0;

    /// <summary>Each needs <see cref="Material.Values"/> of its own.</summary>
    public required Material[] materialsToSync;

    private readonly Matrix4x4[] fieldTransformations = new Matrix4x4[MaxFields];
    private readonly Matrix4x4[] fieldTransformationsInverse = new Matrix4x4[MaxFields];
    private readonly List<FieldInfo> fieldInfoList = [];
    private int sphereFieldCount;

    private int fieldCount => Math.Min(fieldInfoList.Count, MaxFields);

    protected override void OnStart()
    {
        foreach (var marker in Scenes.FindAll<FieldInfo>().Where(marker => (fieldLayers & 1 << marker.Node.Layer) != 0))
        {
            // The shader takes the first entries for spheres and the rest for boxes.
            bool isSphere = marker.GetDistanceFieldType() == FieldInfo.DistanceFieldType.Sphere;
            fieldInfoList.Insert(isSphere ? 0 : fieldInfoList.Count, marker);
            if (isSphere) sphereFieldCount++;
        }
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < fieldCount; i++)
        {
            fieldTransformations[i] = fieldInfoList[i].Node.WorldMatrix;
            if (fieldInfoList[i].IsRunning && Matrix4x4.Invert(fieldTransformations[i], out fieldTransformationsInverse[i]))
                continue;

            // A marker that is gone or shrunk to nothing puts every blade well outside itself.
            fieldTransformationsInverse[i] = Matrix4x4.CreateScale(0) * Matrix4x4.CreateTranslation(new(MaxFields));
        }

        foreach (var material in materialsToSync)
        {
            var values = material.Values!;
            values.Integers["_DisplacementCount"] = fieldCount;
            values.Integers["_DisplacementSphereCount"] = sphereFieldCount;
            values.Matrices["_DisplacementTransformations"] = fieldTransformations;
            values.Matrices["_DisplacementTransformationsInverse"] = fieldTransformationsInverse;
        }
    }
}
