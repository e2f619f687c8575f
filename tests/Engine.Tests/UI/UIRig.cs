/*
 * Gives UI tests a complete engine without a window: the constructor creates a headless host,
 * makes it current, adds the root, atlas and fonts, and runs one frame. Tests then build widgets
 * under Root and act through the mouse helpers, which set the input state and tick the host so
 * that each step is seen by a frame of its own. Coordinates passed to these helpers are UI units
 * with the origin at the screen centre.
 */
using System.Numerics;
using Brumhall.Engine.UI;

namespace Brumhall.Engine.Tests.UI;

/// <summary>A headless host with a UI root, a small atlas, the shipped fonts and a mouse to drive (1280 x 800 screen).</summary>
public sealed class UIRig : IDisposable
{
    public readonly EngineHost host;
    public readonly UIRoot root;
    public UISystem ui => host.GetSystem<UISystem>();
    /// <summary>
    /// Names of the clicked Button objects, in click order; a test can check that a drag left it
    /// empty.
    /// </summary>
    public readonly List<string> clicks = new();

    public UIRig()
    {
        host = EngineHost.CreateHeadless();
        host.MakeCurrent();
        root = UIRoot.Create();
        var atlas = UIAtlas.Build("Interface",
        [
            new UISpriteDefinition("Box", 20, 20).Border(5).Add(UIShape.Rect(0, 0, 20, 20, 4, Color.white)),
            new UISpriteDefinition("Icon", 32, 16).Add(UIShape.Circle(16, 8, 7, Color.white)),
        ]);
        ui.RegisterAtlas(atlas);
        var fonts = FindFonts();
        if (fonts is not null) ui.SetFonts(UIFont.Load(Path.Combine(fonts, "DejaVuSans.ttf"))!, UIFont.Load(Path.Combine(fonts, "DejaVuSans-Bold.ttf")));
        host.Tick();
    }

    /// <summary>
    /// Climbs from the folder of the test binaries towards the drive root until a parent holds
    /// src/Content/Fonts with the regular font. Returns null when none does, and the constructor
    /// then sets no fonts.
    /// </summary>
    static string? FindFonts()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "src", "Content", "Fonts");
            if (File.Exists(Path.Combine(p, "DejaVuSans.ttf"))) return p;
        }
        return null;
    }

    public Transform Root => root.transform;

    /// <summary>A button-like object: a sliced box of the size with a collider, counting its clicks.</summary>
    public GameObject Button(Transform parent, string name, float x, float y, float w, float h, int depth = 0)
    {
        var go = UIBuild.Child(parent, name, x, y);
        UIBuild.Sprite(go.transform, "Bg", "Box", w, h, depth, UISpriteType.Sliced);
        UIBuild.Collider(go, w, h);
        // The collider and the listener sit on the same object, so the name recorded is the
        // button's and not that of its "Bg" child.
        UIEventListener.Get(go).onClick += g => clicks.Add(g.name);
        return go;
    }

    /// <summary>
    /// Moves the origin from the centre to the bottom-left corner, with y still pointing up: (0, 0)
    /// becomes (640, 400). The halves are fixed for 1280 x 800 and do not follow a later
    /// SetResolution.
    /// </summary>
    public static Vector2 Screen(Vector2 ui) => new(ui.X + 640f, ui.Y + 400f);

    public void MoveTo(float x, float y, int frames = 1)
    {
        host.input.mousePosition = Screen(new Vector2(x, y));
        host.Tick(frames);
    }

    public void Press(float x, float y)
    {
        host.input.mousePosition = Screen(new Vector2(x, y));
        host.input.SetMouseButton(0, true);
        host.Tick();
    }

    public void Release()
    {
        host.input.SetMouseButton(0, false);
        host.Tick();
    }

    public void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Press at a point, move by the delta in steps of a frame each, release.</summary>
    public void Drag(float x, float y, float dx, float dy, int steps = 5)
    {
        Press(x, y);
        // Counting from 1 to steps makes the last move land exactly on the end point, so Release
        // happens there.
        for (int i = 1; i <= steps; i++) MoveTo(x + dx * i / steps, y + dy * i / steps);
        Release();
    }

    public void Dispose() => host.Dispose();
}
