namespace Quillhaven.Kelpmoor.Game.Records.Content.Seas;

/// <summary>One decorative object on the water.</summary>
public sealed class SmallSeaObject
{
    /// <summary>Id among the small objects.</summary>
    [Field(1)] public int id;

    /// <summary>Id of the <c>SailingPathAsset</c> whose model is placed.</summary>
    [Field(2), RefersTo(IdSpace.SeaProp)] public int asset_id;

    /// <summary>Two values, x and z, on the sea plane.</summary>
    [Field(3)] public float[]? pos;

    /// <summary>Angle in degrees about the vertical axis.</summary>
    [Field(4)] public float rotation;

    /// <summary>Three values, x, y and z, of the model's scale.</summary>
    [Field(5)] public float[]? scale;
}
