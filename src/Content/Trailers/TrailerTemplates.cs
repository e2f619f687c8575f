using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The fleet's two trailers, built as templates: the low loader and the half-pipe tipper. Each root is the
/// coupling point (x = z = 0), with its origin on the ground under the kingpin; the bed reaches back along -z
/// on three axles, the support legs stand under the neck, and the chassis colliders sit on child objects so that
/// only the coupling point's own box is in reach of a hitch.
/// </summary>
public static partial class TrailerTemplates
{
    public const string LOW_LOADER_ID = "lowLoaderTrailer_IOS";
    public const string HALFPIPE_ID = "halfpipeTrailer_IOS";
    public const string TEMPLATE_FOLDER = "Objects/Trailers/";
    /// <summary>Height of the kingpin above the trailer's origin, and so above the ground under it.</summary>
    public const float KINGPIN_HEIGHT = 1.57f;

    static readonly Color frameColor = new(0.16f, 0.17f, 0.19f);
    static readonly Color deckColor = new(0.42f, 0.3f, 0.18f);
    static readonly Color paintColor = new(0.93f, 0.62f, 0.1f);
    static readonly Color steelColor = new(0.55f, 0.57f, 0.6f);
    static readonly Color tyreColor = new(0.08f, 0.08f, 0.09f);
    static readonly Color rimColor = new(0.72f, 0.72f, 0.7f);

    /// <summary>Both templates, made once and registered under "Objects/Trailers/".</summary>
    public static TzTrailer[] All()
    {
        var lowLoader = Resources.Load<GameObject>(TEMPLATE_FOLDER + LOW_LOADER_ID);
        var halfpipe = Resources.Load<GameObject>(TEMPLATE_FOLDER + HALFPIPE_ID);
        if (lowLoader == null) lowLoader = register(LowLoader());
        if (halfpipe == null) halfpipe = register(Halfpipe());
        return [lowLoader!.GetComponent<TzTrailer>()!, halfpipe!.GetComponent<TzTrailer>()!];
    }

    // The working parts (ramps, the tipping body) come from the machinery, by the part names the models give.
    static GameObject register(TzTrailer trailer)
    {
        MachineryParts.Attach(trailer.gameObject, trailer.vehicleID);
        Resources.Register(TEMPLATE_FOLDER + trailer.vehicleID, trailer.gameObject);
        return trailer.gameObject;
    }

    /// <summary>A low-bed trailer: a raised neck over the truck, a long low deck with ramps at the tail, wall sets for missions.</summary>
    public static TzTrailer LowLoader()
    {
        var t = chassis(LOW_LOADER_ID, TzTrailerType.LowLoader, 40000, new Vector3(-38f, 0.05f, -62f), 7000f, -7f);
        var root = t.gameObject;
        var paint = new Material(paintColor, "TrailerPaint");
        var deck = new Material(deckColor, "TrailerDeck");
        var frame = new Material(frameColor, "TrailerFrame");
        // Neck over the fifth wheel, then the drop to the deck.
        solid(root, "Neck", new Vector3(0f, KINGPIN_HEIGHT + 0.25f, -0.9f), new Vector3(2.5f, 0.5f, 3.2f), paint);
        solid(root, "Drop", new Vector3(0f, 1.05f, -2.8f), new Vector3(2.5f, 0.9f, 0.6f), paint);
        solid(root, "Deck", new Vector3(0f, 0.95f, -7.6f), new Vector3(2.6f, 0.22f, 9.2f), deck);
        visual(root, "DeckBeams", MeshBuilder.Box(new Vector3(2.2f, 0.3f, 11.2f), frameColor, "DeckBeams"), frame, new Vector3(0f, 0.7f, -6.9f));
        solid(root, "RampL", new Vector3(-0.75f, 0.75f, -12.9f), new Vector3(0.8f, 0.12f, 1.4f), frame, Quat.Euler(-18f, 0f, 0f));
        solid(root, "RampR", new Vector3(0.75f, 0.75f, -12.9f), new Vector3(0.8f, 0.12f, 1.4f), frame, Quat.Euler(-18f, 0f, 0f));
        walls(t, new Vector3(0f, 0.95f, -7.6f), new Vector3(2.6f, 9.2f, 0f), 0.9f, paint);
        wheels(t, [-9.2f, -10.45f, -11.7f], 0.47f, 1.05f);
        return t;
    }

    /// <summary>A tipper semi-trailer whose half-round body ("Bed") tips on a hinge at its rear edge.</summary>
    public static TzTrailer Halfpipe()
    {
        var t = chassis(HALFPIPE_ID, TzTrailerType.Halfpipe, 36000, new Vector3(-44f, 0.05f, -62f), 6000f, -8.5f);
        var root = t.gameObject;
        var paint = new Material(new Color(0.2f, 0.45f, 0.75f), "HalfpipePaint");
        var frame = new Material(frameColor, "TrailerFrame");
        visual(root, "ChassisBeams", MeshBuilder.Box(new Vector3(1.2f, 0.35f, 12.2f), frameColor, "ChassisBeams"), frame, new Vector3(0f, 1.15f, -5.6f));
        solid(root, "Neck", new Vector3(0f, KINGPIN_HEIGHT + 0.2f, -0.6f), new Vector3(1.6f, 0.4f, 2.2f), frame);
        var bed = new GameObject("Bed", root.transform);
        bed.transform.localPosition = new Vector3(0f, 1.35f, -6.2f);
        var shell = new MeshBuilder();
        const int segments = 10;
        for (int k = 0; k < segments; k++)
        {
            // A half-round shell as staves, the open side up.
            float a = MathF.PI * (k + 0.5f) / segments;
            var centre = new Vector3(MathF.Cos(a) * 1.2f, 1.2f - MathF.Sin(a) * 1.1f, 0f);
            shell.AddBox(centre, new Vector3(0.4f, 0.1f, 9.6f), new Color(0.2f, 0.45f, 0.75f), Quat.Euler(0f, 0f, a * TzVehicleControl.RAD2DEG - 90f));
        }
        shell.AddBox(new Vector3(0f, 1.1f, 4.85f), new Vector3(2.5f, 1.3f, 0.12f), new Color(0.17f, 0.38f, 0.65f));
        MeshBuilder.CreateObject("Shell", shell.ToMesh("HalfpipeShell"), paint, bed.transform);
        box(bed, new Vector3(0f, 0.35f, 0f), new Vector3(1.4f, 0.3f, 9.6f));
        var tail = solid(bed, "Tailboard", new Vector3(0f, 1.0f, -4.85f), new Vector3(2.5f, 1.3f, 0.12f), paint);
        _ = tail;
        wheels(t, [-9.6f, -10.85f, -12.1f], 0.5f, 1.2f);
        return t;
    }
}
