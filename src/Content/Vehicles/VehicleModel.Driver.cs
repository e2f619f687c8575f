using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

public sealed partial class VehicleModel
{
    static readonly Color Vest = new(0.78f, 0.93f, 0.18f), Helmet = new(0.97f, 0.85f, 0.15f), Skin = new(0.86f, 0.67f, 0.52f),
        Trousers = new(0.20f, 0.24f, 0.33f);

    /// <summary>
    /// A seated driver in a high-visibility vest and helmet, facing +z with his hands forward to the wheel; the
    /// seat's top at <paramref name="seat"/>. He shows only while the player is in the machine.
    /// </summary>
    public Transform driver(Vector3 seat, Transform? parent = null)
    {
        var figure = part("Driver", seat, b =>
        {
            b.AddBox(new Vector3(0f, 0.30f, -0.02f), new Vector3(0.40f, 0.52f, 0.24f), Vest);
            b.AddBox(new Vector3(0f, 0.30f, 0.105f), new Vector3(0.30f, 0.06f, 0.01f), new Color(0.85f, 0.86f, 0.84f));
            b.AddBox(new Vector3(0f, 0.63f, 0f), new Vector3(0.18f, 0.20f, 0.20f), Skin);
            b.AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(0.23f, 0.09f, 0.25f), Helmet);
            b.AddBox(new Vector3(0f, 0.71f, 0.13f), new Vector3(0.20f, 0.02f, 0.08f), Helmet);
            foreach (float x in new[] { -0.24f, 0.24f })
            {
                b.AddBox(new Vector3(x, 0.36f, 0.12f), new Vector3(0.09f, 0.09f, 0.34f), Vest, Quat.Euler(25f, 0f, 0f));
                b.AddBox(new Vector3(x * 0.5f, 0.04f, 0.22f), new Vector3(0.15f, 0.14f, 0.46f), Trousers);
                b.AddBox(new Vector3(x * 0.5f, -0.22f, 0.44f), new Vector3(0.13f, 0.42f, 0.13f), Trousers);
                b.AddBox(new Vector3(x * 0.5f, -0.43f, 0.50f), new Vector3(0.13f, 0.08f, 0.24f), Dark);
            }
        }, parent);
        figure.gameObject.AddComponent<TzHideTormoComponent>();
        return figure;
    }
}
