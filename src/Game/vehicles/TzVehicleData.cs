namespace Brumhall.Game;

/// <summary>Catalogue data of a vehicle or trailer: text ids of its names, its pictures, price and delivery costs.</summary>
[Serializable]
public sealed class TzVehicleData
{
    [TzTextId] public string vehicleName = "vehicleName";
    [TzTextId] public string vehicleNameTech = "vehicleNameTech";
    [TzTextId] public string vehicleInfo = "vehicleInfo";
    public string vehicleRenderingSmall = "spriteName";
    public string vehicleRenderingBig = "textureName";
    public int vehiclePrice = 100000;
    public int vehicleDeliveryCosts = 1000;
}
